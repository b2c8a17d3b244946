using System.Collections;
using System.Numerics;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Routines;
using LogicLands.Platform.Scenes;

namespace LogicLands.Game.Foundation;

/// <summary>Fades a copy of a shade in, holds it, fades it out, then removes the shade and itself.</summary>
public sealed class FadeInOutEffect : CheckedBehaviour
{
    private static readonly WaitForSeconds RemovalDelay = new(0.1f);

    public float fadeInSec = 1;
    public float idleSec = 1;
    public float fadeOutSec = 1;
    [CanBeZero] public float fadedOutAlpha;
    [CanBeZero] public float fadedInAlpha = 1;
    public SceneObject? templateShade;

    private SceneObject? shade;
    private Renderer? shadeRenderer;

    protected override void OnAwake()
    {
        if (fadedOutAlpha >= fadedInAlpha)
            Engine.Log.Error("fadedOutAlpha must be < fadedInAlpha");
    }

    protected override void Start()
    {
        // Without a shade (already reported by the checks) there is nothing to fade; the effect
        // still goes, so it never lingers in the scene.
        if (templateShade is null)
        {
            Engine.Destroy(SceneObject);
            return;
        }
        // Just behind the effect, so what the effect draws stays in front of its shade.
        shade = Engine.Instantiate(templateShade, Transform.Position + new Vector3(0, 0, 0.01f), Quaternion.Identity);
        shadeRenderer = shade.GetComponentInChildren<Renderer>();
        if (shadeRenderer is null)
            Engine.Log.Error("The shade of " + PrintScriptLocation() + " has no renderer to fade");
        Alpha = fadedOutAlpha;
        StartRoutine(FadeInHoldFadeOut());
    }

    private float Alpha
    {
        get => shadeRenderer?.Material.Color.A ?? fadedInAlpha;
        set
        {
            if (shadeRenderer is not null)
                shadeRenderer.Material.Color = shadeRenderer.Material.Color.WithAlpha(value);
        }
    }

    private IEnumerator FadeInHoldFadeOut()
    {
        // Each step looks at the alpha the previous step left, so a phase ends on the first frame after it arrives.
        double t0 = Engine.Time.TimeSinceStart;
        while (Alpha < fadedInAlpha)
        {
            Alpha = Blend(fadedOutAlpha, fadedInAlpha, t0, fadeInSec);
            yield return null;
        }
        yield return new WaitForSeconds(idleSec);
        t0 = Engine.Time.TimeSinceStart;
        while (shadeRenderer is not null && Alpha > fadedOutAlpha)
        {
            Alpha = Blend(fadedInAlpha, fadedOutAlpha, t0, fadeOutSec);
            yield return null;
        }
        Engine.Destroy(shade!);
        yield return RemovalDelay;
        Engine.Destroy(SceneObject);
    }

    /// <summary>
    /// The end of a phase gives exactly <paramref name="to"/>: the rounded sum from + (to - from) can
    /// stop just short of it, and the phase would then never end. A phase of no length ends at once.
    /// </summary>
    private float Blend(float from, float to, double t0, float seconds)
    {
        double t = seconds > 0 ? (Engine.Time.TimeSinceStart - t0) / seconds : 1;
        return t >= 1 ? to : from + (to - from) * (float)Math.Max(t, 0);
    }
}
