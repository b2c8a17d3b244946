using LogicLands.Platform.Rendering;

namespace LogicLands.Game.Foundation;

/// <summary>A flip-book: cycles textures on the object's renderer, then frees the object (to the pool that made it, or destroys it).</summary>
public sealed class Effect2D : CheckedBehaviour
{
    public float pauseBtwFrames = 0.2f;
    public Texture[]? texFrames;
    public int loops = 3;
    public bool endlessLoop;

    private int nFrame;
    private float fSecRemainTillNextFrame;
    private int nLoopCounter;
    private Renderer? frameRenderer;

    /// <summary>Also runs when the pool hands the object out again, so a reused effect plays all its loops.</summary>
    protected override void OnAwake()
    {
        nLoopCounter = 0;
        frameRenderer = GetRequiredComponent<Renderer>();
    }

    protected override void OnEnable()
    {
        nFrame = 0;
        fSecRemainTillNextFrame = pauseBtwFrames;
        ShowFrame();
    }

    protected override void Update()
    {
        fSecRemainTillNextFrame -= Engine.Time.DeltaTime;
        if (fSecRemainTillNextFrame > 0)
            return;
        // The overshoot carries over, so a long frame advances one texture and drops no time.
        fSecRemainTillNextFrame += pauseBtwFrames;
        nFrame++;
        if (nFrame >= FrameCount)
        {
            if (!endlessLoop)
            {
                nLoopCounter++;
                if (nLoopCounter >= loops)
                {
                    SceneObjectsPool.FreeInstance(SceneObject);
                    return;
                }
            }
            nFrame = 0;
        }
        ShowFrame();
    }

    private int FrameCount => texFrames?.Length ?? 0;

    private void ShowFrame()
    {
        if (frameRenderer is not null && nFrame < FrameCount)
            frameRenderer.Material.MainTexture = texFrames![nFrame];
    }
}
