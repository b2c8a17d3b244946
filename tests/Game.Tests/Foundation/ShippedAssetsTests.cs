/*
 * Runs the real shared assets, victory effects and flip books from the repository's content
 * folder, so a broken link or missing texture there fails here. The constructor points the engine
 * at that folder before a test touches the assets. The tests then instantiate the templates, run
 * the clock and check what appears, for how long, and that nothing stays behind or gets logged.
 */
using System.Numerics;
using LogicLands.Game.Foundation;
using LogicLands.Game.Tests.Fixtures;
using LogicLands.Platform.Rendering;

namespace LogicLands.Game.Tests.Foundation;

/// <summary>The shared assets and victory effects as the game ships them, read from the repository's content folder.</summary>
public sealed class ShippedAssetsTests : GameTest
{
    /// <summary>
    /// Both steps have to come before the first use of Assets.Instance or LoadTemplate, which
    /// depend on the content root and on the registered component types.
    /// </summary>
    public ShippedAssetsTests()
    {
        Host.Engine.Resources.ContentRoot = ContentFolder();
        Host.Engine.Scenes.RegisterAssembly(typeof(CheckedBehaviour).Assembly);
    }

    /// <summary>
    /// Climbs from the test's output folder until a folder holds LogicLands.slnx, then returns its
    /// content subfolder. From /repo/tests/bin, for example, it checks bin, tests and repo, and
    /// returns /repo/content. Reaching the root without a match throws.
    /// </summary>
    private static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "LogicLands.slnx")))
                return Path.Combine(dir.FullName, "content");
        }
        throw new InvalidOperationException("The repository (LogicLands.slnx) was not found above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void Every_slot_of_the_shipped_assets_is_wired_and_passes_the_checks()
    {
        var assets = Assets.Instance;

        Assert.NotNull(assets);
        // Joining the messages puts the logged errors themselves into the failure text.
        Assert.True(Errors.Count == 0, string.Join("\n", Errors));
        Assert.True(assets.texPlotCharacters!.Length >= 3, "at least three plot characters");
        Assert.True(assets.templatesGameWonParticleEffects!.Length >= 2, "at least two victory effects");
        Assert.NotEmpty(assets.audioCorrect!);
    }

    [Fact]
    public void Each_victory_effect_shows_pieces_for_a_short_while_and_then_leaves_nothing_behind()
    {
        foreach (var effect in Assets.Instance.templatesGameWonParticleEffects!)
        {
            Host.Engine.Instantiate(effect, new Vector3(0, 0, -9), Quaternion.Identity);
            Host.RunSeconds(0.5f);
            Assert.True(Host.Engine.Lifecycle.Objects.Count > 2, effect.Name + " shows nothing half a second in");

            Host.RunSeconds(3f);
            // Compares names instead of a count, so a failure tells which objects were left. The
            // scene must be empty here, or the leftovers would count towards the next effect.
            Assert.Empty(Host.Engine.Lifecycle.Objects.Select(o => o.Name));
        }
        Assert.True(Errors.Count == 0, string.Join("\n", Errors));
    }

    [Theory]
    [InlineData("StarFlipBook", "effects/star_", 6)]
    [InlineData("SparkleFlipBook", "effects/sparkle_", 4)]
    public void A_shipped_flip_book_shows_its_frame_textures_in_turn_on_the_clock_and_removes_itself(string template, string framePrefix, int frameCount)
    {
        // A short frame lets the end time be checked to within a few hundredths of a second.
        Host.FrameSeconds = 0.01f;
        var stored = Host.Engine.Resources.LoadTemplate(template)!;
        // Read from the stored template, since the instance is gone by the time the settings are
        // needed.
        var settings = stored.GetComponent<Effect2D>()!;
        var flipBook = Host.Engine.Instantiate(stored, new Vector3(0, 0, -9), Quaternion.Identity);
        var quad = flipBook.GetComponent<TexturedQuad>()!;

        var shown = new List<string>();
        Host.RunUntil(() =>
        {
            if (flipBook.IsDestroyed)
                return true;
            var texture = quad.Texture;
            Assert.True(texture is { Width: > 1 }, template + " shows no texture read from a file");
            // Notes a texture only when it differs from the last one, so a picture held over many
            // frames counts once.
            if (shown.Count == 0 || shown[^1] != texture.Name)
                shown.Add(texture.Name);
            return false;
        }, maxFrames: 1000, what: template + " to remove itself");

        var onePass = Enumerable.Range(0, frameCount).Select(i => framePrefix + i);
        // With two loops of four pictures the list would have to be 0 1 2 3 0 1 2 3. Repeats
        // survive the filter above because a pass ends and begins with different pictures.
        Assert.Equal(Enumerable.Repeat(onePass, settings.loops).SelectMany(pass => pass), shown);
        double expectedEnd = frameCount * settings.pauseBtwFrames * settings.loops;
        // No frame ran before the flip book was made, so the time since start is also its age. The
        // window allows one and a half frames early and two and a half late: an expected end of
        // 0.6 s accepts 0.585 to 0.625.
        Assert.InRange(Host.Engine.Time.TimeSinceStart, expectedEnd - 0.015, expectedEnd + 0.025);
        Assert.True(Errors.Count == 0, string.Join("\n", Errors));
    }

    [Fact]
    public void The_star_victory_effect_spawns_star_and_sparkle_flip_books()
    {
        var stars = Assets.Instance.templatesGameWonParticleEffects!.Single(t => t.Name == "VictoryStars");
        Host.Engine.Instantiate(stars, new Vector3(0, 0, -9), Quaternion.Identity);

        var seen = new HashSet<string>();
        for (int i = 0; i < 120; i++)
        {
            // Looks after each frame because the pieces remove themselves and could be missed by a
            // single look at the end.
            Host.RunFrames();
            foreach (var piece in Host.Engine.Lifecycle.Objects.Where(o => o.GetComponent<Effect2D>() is not null))
                seen.Add(piece.Name);
        }

        Assert.Equal(["SparkleFlipBook", "StarFlipBook"], seen.Order(StringComparer.Ordinal));
    }
}
