using System.Numerics;
using LogicLands.Game.Foundation;
using LogicLands.Game.Tests.Fixtures;

namespace LogicLands.Game.Tests.Foundation;

/// <summary>The shared assets and victory effects as the game ships them, read from the repository's content folder.</summary>
public sealed class ShippedAssetsTests : GameTest
{
    public ShippedAssetsTests()
    {
        Host.Engine.Resources.ContentRoot = ContentFolder();
        Host.Engine.Scenes.RegisterAssembly(typeof(CheckedBehaviour).Assembly);
    }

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
            Assert.Empty(Host.Engine.Lifecycle.Objects.Select(o => o.Name));
        }
        Assert.True(Errors.Count == 0, string.Join("\n", Errors));
    }
}
