/*
 * Checks the timed effects: flip books, fades, object spawners, rotation and animation switching.
 * Tests place an object carrying the effect, step the fake clock with RunFrames or RunUntil, and
 * read textures, alphas, positions or removal afterwards. Effect fields must be set before
 * placement, because the creation hook validates them; Place and FlipBook keep that order. Where
 * single steps are counted, the frame length is a binary fraction such as 0.125 s, whose sums are
 * exact; with other lengths, times are compared within a tolerance.
 */
using System.Globalization;
using System.Numerics;
using LogicLands.Game.Foundation;
using LogicLands.Game.Tests.Fixtures;
using LogicLands.Platform.Animation;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Randomness;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Scenes;

namespace LogicLands.Game.Tests.Foundation;

public class EffectTests : GameTest
{
    /// <summary>
    /// PlayFlipBook reports a texture by its index in this array, so the order here gives the
    /// digits in the expected strings.
    /// </summary>
    private static readonly Texture[] Frames = [.. Enumerable.Range(0, 4).Select(i => new Texture("spark" + i, 8, 8, null))];

    /// <summary>
    /// Adds the quad and sets all fields while the object is detached, so the effect finds both
    /// ready when placement runs its creation hook.
    /// </summary>
    private (SceneObject Obj, TexturedQuad Quad) FlipBook(float pause, int loops, bool endless)
    {
        var obj = Host.Engine.CreateDetachedObject("sparkle");
        var quad = obj.AddComponent<TexturedQuad>();
        var effect = obj.AddComponent<Effect2D>();
        effect.texFrames = Frames;
        effect.pauseBtwFrames = pause;
        effect.loops = loops;
        effect.endlessLoop = endless;
        Host.Engine.Lifecycle.Place(obj, sceneName: null);
        return (obj, quad);
    }

    /// <summary>The frame shown after each step ("x" once the object is gone), for up to <paramref name="steps"/> steps.</summary>
    private string PlayFlipBook(float pause, float frameSeconds, int loops, bool endless, int steps)
    {
        Host.FrameSeconds = frameSeconds;
        var (obj, quad) = FlipBook(pause, loops, endless);
        var shown = new List<string>();
        for (int i = 0; i < steps && !obj.IsDestroyed; i++)
        {
            Host.RunFrames();
            shown.Add(obj.IsDestroyed ? "x" : Array.IndexOf(Frames, quad.Material.MainTexture).ToString(CultureInfo.InvariantCulture));
        }
        return string.Join(" ", shown);
    }

    /// <summary>
    /// In the first case the clock stands at 0.125 s after step one, still on texture 0, and at
    /// 0.25 s after step two, when the first pause is over and texture 1 shows. Step eight reaches
    /// 1 s, the end of four pauses, and the object goes. The endless case never frees itself, so
    /// its step limit ends it.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.125f, 1, false, 20, "0 1 1 2 2 3 3 x")]
    [InlineData(0.25f, 0.125f, 2, false, 20, "0 1 1 2 2 3 3 0 0 1 1 2 2 3 3 x")]
    [InlineData(0.25f, 0.125f, 1, true, 18, "0 1 1 2 2 3 3 0 0 1 1 2 2 3 3 0 0 1")]
    // A frame longer than the pause advances one texture; the overshoot carries over.
    [InlineData(0.25f, 0.375f, 1, false, 20, "1 2 3 x")]
    [InlineData(0.25f, 0.375f, 2, false, 20, "1 2 3 0 1 2 3 x")]
    public void A_flip_book_shows_each_texture_for_its_pause_and_frees_itself_after_its_loops(
        float pause, float frameSeconds, int loops, bool endless, int steps, string expected)
    {
        Assert.Equal(expected, PlayFlipBook(pause, frameSeconds, loops, endless, steps));
        Assert.Empty(Errors);
    }

    [Fact]
    public void With_the_defaults_four_frames_play_three_times_and_the_object_goes_at_2_4_seconds()
    {
        Host.FrameSeconds = 1f / 60f;
        var (obj, _) = FlipBook(0.2f, 3, false);
        var frames = Host.RunUntil(() => obj.IsDestroyed, maxFrames: 400, what: "the flip book to free itself");
        // Four textures of 0.2 s played three times take 2.4 s, or 144 frames at 1/60 s. One and a
        // half frames either way allow for the rounding of 1/60.
        Assert.InRange(frames / 60.0, 2.4 - 1.5 / 60, 2.4 + 1.5 / 60);
    }

    [Fact]
    public void A_fade_starts_at_the_faded_out_alpha_reaches_the_faded_in_alpha_holds_and_returns_before_removing_itself()
    {
        Host.FrameSeconds = 0.125f;
        var shadeTemplate = Host.Engine.CreateDetachedObject("shade");
        // The template's alpha of 1 differs from both fade alphas, so a first reading of 0.20 can
        // only come from the effect.
        shadeTemplate.AddComponent<TexturedQuad>().Color = new Color(0.1f, 0.2f, 0.3f, 1f);
        var obj = Host.Engine.CreateDetachedObject("fade");
        obj.Transform.LocalPosition = new Vector3(1, 2, 3);
        var fade = obj.AddComponent<FadeInOutEffect>();
        (fade.fadeInSec, fade.idleSec, fade.fadeOutSec) = (0.5f, 0.5f, 0.5f);
        (fade.fadedOutAlpha, fade.fadedInAlpha, fade.templateShade) = (0.2f, 0.8f, shadeTemplate);
        Host.Engine.Lifecycle.Place(obj, sceneName: null);

        // One frame lets the effect create its copy of the shade. The template is detached, so the
        // placed object found by name is that copy.
        Host.RunFrames();
        var shade = Host.Engine.Lifecycle.Objects.Single(o => o.Name == "shade");
        var quad = shade.GetComponent<TexturedQuad>()!;
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3.01f), shade.Transform.Position) < 1e-5f, "the shade sits just behind the effect");
        // This reading is step 0, so the list index equals the step. The alpha covers 0.6 in 0.5
        // s, or 0.15 for each 0.125 s step: 0.20, 0.35, 0.50, 0.65, 0.80. Steps 0 to 13 give 14
        // readings, which puts the shade's removal at step 14.
        var alphas = new List<float> { quad.Color.A };
        int shadeGoneAt = -1, effectGoneAt = -1;
        // The limit makes an effect that never ends fail the checks below, with its step still at
        // -1, instead of hanging the run.
        for (int step = 1; step < 40 && effectGoneAt < 0; step++)
        {
            Host.RunFrames();
            if (!shade.IsDestroyed)
                alphas.Add(quad.Color.A);
            else if (shadeGoneAt < 0)
                shadeGoneAt = step;
            if (obj.IsDestroyed)
                effectGoneAt = step;
        }

        // The fade may change only the alpha; the other channels must still hold the template's
        // values at the end.
        Assert.Equal((0.1f, 0.2f, 0.3f), (quad.Color.R, quad.Color.G, quad.Color.B));
        string Round(float a) => a.ToString("0.00", CultureInfo.InvariantCulture);
        // In 0.125 s steps: a 0.5 s rise, the 0.5 s hold, a 0.5 s fall, then the shade goes.
        Assert.Equal(
            "0.20 0.35 0.50 0.65 0.80 0.80 0.80 0.80 0.80 0.80 0.65 0.50 0.35 0.20",
            string.Join(" ", alphas.Select(Round)));
        Assert.Equal(alphas.Count, shadeGoneAt); // the step after the alpha is back
        Assert.Equal(shadeGoneAt + 1, effectGoneAt); // 0.1 s later, the next 0.125 s step
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Most of these alphas, and the 0.1 s frames, have no exact binary form, so a blend may land
    /// slightly beside its end value. The fade must neither stall on that nor show an inexact peak.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.05f)]
    [InlineData(0.01f, 0.14f)]
    [InlineData(0f, 1f)]
    public void A_fade_ends_on_its_exact_alphas_and_removes_itself_whatever_rounding_the_blend_meets(float outAlpha, float inAlpha)
    {
        Host.FrameSeconds = 0.1f;
        var shadeTemplate = Host.Engine.CreateDetachedObject("shade");
        shadeTemplate.AddComponent<TexturedQuad>();
        var fade = Place<FadeInOutEffect>("fade", f =>
        {
            (f.fadeInSec, f.idleSec, f.fadeOutSec) = (0.3f, 0.2f, 0.3f);
            (f.fadedOutAlpha, f.fadedInAlpha, f.templateShade) = (outAlpha, inAlpha, shadeTemplate);
        });
        var peak = 0f;
        Host.RunUntil(() =>
        {
            // Null is expected in some frames: the shade is absent before the effect has started
            // and again after its own removal, which comes before the effect's.
            var shade = Host.Engine.Lifecycle.Objects.FirstOrDefault(o => o.Name == "shade");
            if (shade?.GetComponent<TexturedQuad>() is { } quad)
                peak = Math.Max(peak, quad.Color.A);
            return fade.SceneObject.IsDestroyed;
        }, maxFrames: 30, what: "the fade to remove itself");
        // Compared exactly, so overshooting the faded-in alpha fails just as stopping short of it
        // does.
        Assert.Equal(inAlpha, peak);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_fade_with_phases_of_no_length_jumps_to_its_alphas_and_still_removes_itself()
    {
        var shadeTemplate = Host.Engine.CreateDetachedObject("shade");
        shadeTemplate.AddComponent<TexturedQuad>();
        var fade = Place<FadeInOutEffect>("fade", f =>
        {
            (f.fadeInSec, f.idleSec, f.fadeOutSec) = (0f, 0.1f, 0f);
            f.templateShade = shadeTemplate;
        });
        var alphas = new List<float>();
        Host.RunUntil(() =>
        {
            if (Host.Engine.Lifecycle.Objects.FirstOrDefault(o => o.Name == "shade")?.GetComponent<TexturedQuad>() is { } quad)
                alphas.Add(quad.Color.A);
            return fade.SceneObject.IsDestroyed;
        }, maxFrames: 60, what: "the fade to remove itself");

        // A phase of length 0 invites a division of 0 by 0, which gives NaN, and NaN compares
        // false with any target, so a fade waiting to reach its alpha might never end.
        Assert.True(alphas.All(float.IsFinite), "the shade's alpha went to NaN: " + string.Join(" ", alphas));
        // The test sets no alphas, so the 1 expected here is the default faded-in value.
        Assert.Contains(1f, alphas);
        Assert.Equal(
            ["fadeInSec is 0 in FadeInOutEffect on object fade. It can't be 0. You should set it to something != 0 in the Inspector",
             "fadeOutSec is 0 in FadeInOutEffect on object fade. It can't be 0. You should set it to something != 0 in the Inspector"],
            Errors);
    }

    [Fact]
    public void A_fade_without_a_shade_is_reported_and_removes_itself()
    {
        // Without a setup action templateShade stays null while the other fields keep defaults
        // that pass the checks, hence a single error.
        var fade = Place<FadeInOutEffect>("fade");
        Host.RunFrames(2);

        Assert.True(fade.SceneObject.IsDestroyed, "a fade without a shade lingers in the scene");
        Assert.Equal(["templateShade is null in FadeInOutEffect on object fade. You should set it in the Inspector"], Errors);
    }

    [Fact]
    public void A_fade_whose_faded_out_alpha_is_not_below_the_faded_in_alpha_is_reported()
    {
        // Equal alphas are the boundary: the rule is strictly less, so 0.5 against 0.5 must
        // already be reported.
        Place<FadeInOutEffect>("fade", f =>
        {
            (f.fadedOutAlpha, f.fadedInAlpha) = (0.5f, 0.5f);
            f.templateShade = Host.Engine.CreateDetachedObject("shade");
        });
        Assert.Equal(["fadedOutAlpha must be < fadedInAlpha"], Errors);
    }

    [Fact]
    public void A_spawner_places_its_copies_around_itself_at_its_intervals_then_removes_itself_leaving_them()
    {
        Host.FrameSeconds = 0.05f;
        const long full = 1L << 24; // the float draw's grid: 0 gives the lower end, full the upper
        // Per spawn: dx, dy, then the pause (0 = the shortest).
        Host.Engine.Random.UseSource(new ScriptedRandomSource(0, full, 0, full, 0, full, full / 2, full / 2, 0));
        var template = Host.Engine.CreateDetachedObject("confetti");
        var spawner = Place<RandomObjectSpawner>("spawner", s =>
        {
            s.templateWhatToSpawn = template;
            s.numToSpawn = 3;
            s.maxRangeFromCenter = 0.5f;
            s.Transform.LocalPosition = new Vector3(1, 1, 0);
        });

        // The pause after the last copy is waited out as well, so removal comes no sooner than 0.5
        // s. Waits end on a 0.05 s frame, which is why the check below accepts up to 0.11 s more.
        Host.RunUntil(() => spawner.SceneObject.IsDestroyed, maxFrames: 100, what: "the spawner to remove itself");

        var copies = Host.Engine.Lifecycle.Objects.Where(o => o.Name == "confetti").Select(o => o.Transform.Position).ToList();
        // Around the centre (1, 1) with a range of 0.5, a draw of 0 gives 0.5, full gives 1.5 and
        // half gives 1. The first pair, 0 and full, therefore lands at (0.5, 1.5).
        Assert.Equal([new Vector3(0.5f, 1.5f, 0), new Vector3(1.5f, 0.5f, 0), new Vector3(1, 1, 0)], copies);
        // Started in the first frame (0.05 s), then pauses of 0.1, 0.25 and 0.1 s.
        Assert.InRange(Host.Engine.Time.TimeSinceStart, 0.05 + 0.45, 0.05 + 0.45 + 0.11);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_spawner_with_nothing_to_spawn_removes_itself_in_its_first_step()
    {
        var template = Host.Engine.CreateDetachedObject("confetti");
        var spawner = Place<RandomObjectSpawner>("spawner", s =>
        {
            s.templateWhatToSpawn = template;
            s.numToSpawn = 0;
        });
        Host.RunFrames();
        Assert.True(spawner.SceneObject.IsDestroyed);
        // The template is detached and not among the placed objects, so a match here could only be
        // a spawned copy.
        Assert.DoesNotContain(Host.Engine.Lifecycle.Objects, o => o.Name == "confetti");
    }

    [Fact]
    public void Rotate_turns_by_speed_times_the_game_clock_about_the_world_axis_from_the_enabled_rotation()
    {
        Host.FrameSeconds = 0.125f;
        // A start tilted about X makes a turn about the world axis differ from one about the
        // object's own axis; from an unrotated start the two would look the same.
        var start = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        var rotate = Place<Rotate>("wheel", r =>
        {
            r.rotationSpeed = 90;
            // The axis has length 2, but the expected result uses a unit axis: its length must not
            // scale the speed.
            r.axis = new Vector3(0, 0, 2);
            r.Transform.LocalRotation = start;
        });

        // Eight frames of 0.125 s make 1 s, so a speed of 90 gives a quarter turn.
        Host.RunFrames(8);

        // In a System.Numerics product the right factor acts first, so this is the start rotation
        // followed by the turn about world Z.
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2) * start;
        // A quaternion and its negative describe the same rotation, hence the absolute value; a
        // result near 1 means that the two agree.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rotate.Transform.Rotation)) > 0.99999f,
            $"after 1 s at 90°/s expected {expected}, got {rotate.Transform.Rotation}");
    }

    public sealed class Dancer : ControlAnimationInAttachedModel
    {
        public void Dance(string clip) => SwitchToAnimation(clip);
    }

    [Fact]
    public void SwitchToAnimation_finds_the_player_below_and_does_not_restart_a_clip_already_playing()
    {
        var dancer = Place<Dancer>("dancer");
        // The model is added after the dancer was placed, so the player has to be looked up when a
        // clip is requested, not only at creation.
        var model = Host.Engine.CreateObject("model", dancer.SceneObject);
        var player = model.AddComponent<AnimationPlayer>();
        player.Clips = [new AnimationClip { Name = "hop", Duration = 10 }, new AnimationClip { Name = "spin", Duration = 10 }];

        dancer.Dance("hop");
        // Moves the clip time away from 0, so that a restart by the second request would show.
        Host.RunFrames(6);
        var played = player.ClipTime;
        dancer.Dance("hop");
        Assert.Equal(played, player.ClipTime);
        dancer.Dance("spin");
        Assert.True(player.IsPlaying("spin"));
        Assert.Equal(0, player.ClipTime);
        Assert.Empty(Errors);
    }

    [Fact]
    public void SwitchToAnimation_without_a_player_is_reported()
    {
        // With no child there is no player to find; the call must log this and return without
        // throwing.
        Place<Dancer>("dancer").Dance("hop");
        Assert.Equal(["Couldn't find animation component on any of the children!"], Errors);
    }
}
