/*
 * Checks how the shared Assets singleton and other singleton templates are loaded from the
 * resource store. Each test builds a GameContent over the headless host, loads through
 * Assets.Instance or Badge.Load, and judges the result by the returned component and the captured
 * errors. The base constructor resets class-wide state first, so no test may rely on a template
 * loaded by another.
 */
using LogicLands.Game.Foundation;
using LogicLands.Game.Tests.Fixtures;

namespace LogicLands.Game.Tests.Foundation;

public sealed class AssetsTests : GameTest
{
    private readonly GameContent _content;

    public AssetsTests() => _content = new GameContent(Host);

    protected override void Dispose(bool disposing)
    {
        // The base disposes the engine first, so the content outlives it.
        base.Dispose(disposing);
        if (disposing)
            _content.Dispose();
    }

    /// <summary>A second singleton kind, to see a missing template and a template without the component.</summary>
    public sealed class Badge : SingletonTemplate
    {
        public static Badge? Load(string templateName) => GetSingletonTemplateComponent<Badge>(templateName);
    }

    [Fact]
    public void The_shared_assets_load_once_from_their_template_fully_wired_and_never_enter_a_scene()
    {
        var assets = Assets.Instance;

        Assert.NotNull(assets);
        Assert.Same(assets, Assets.Instance);
        Assert.False(assets.SceneObject.IsPlaced);
        Assert.Equal(["plot0", "plot1", "plot2"], assets.texPlotCharacters!.Select(t => t.Name));
        Assert.Equal("victory", assets.audioVictory!.Name);
        Assert.Equal("Sparkles", Assert.Single(assets.templatesGameWonParticleEffects!).Name);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_skin_is_copied_once_and_the_stored_skin_stays_untouched()
    {
        var assets = Assets.Instance;
        var skin = assets.guiSkin;

        Assert.NotSame(assets.globalGuiSkin, skin);
        Assert.Same(skin, assets.guiSkin);
        skin.Name = "rescaled";
        Assert.NotEqual("rescaled", assets.globalGuiSkin!.Name);
    }

    [Fact]
    public void A_missing_template_is_reported_once_and_stays_missing()
    {
        Assert.Null(Badge.Load("NoSuchBadge"));
        // Counted after the first failure, so the second load must return null without logging
        // again, however many entries the first one made.
        var errors = Errors.Count;
        Assert.Null(Badge.Load("NoSuchBadge"));

        Assert.Contains("Template NoSuchBadge has not been found in the resource store", Errors);
        Assert.Equal(errors, Errors.Count);
    }

    [Fact]
    public void A_template_without_the_component_is_reported()
    {
        Assert.Null(Badge.Load("Frame"));
        Assert.Equal(["Template Frame carries no Badge component"], Errors);
    }

    [Fact]
    public void Missing_slots_of_the_shared_assets_are_reported_by_the_checks_on_first_use()
    {
        // Replaces the template with an Assets component that has no field set. This must come
        // before the first use of Assets.Instance, which loads the template only once.
        _content.Write("templates/Assets.json", """{ "objects": [ { "id": 1, "name": "Assets", "components": [ { "id": 2, "type": "Assets" } ] } ] }""");

        _ = Assets.Instance;

        Assert.Contains("audioVictory is null in Assets on object Assets. You should set it in the Inspector", Errors);
        Assert.Contains("globalGuiSkin is null in Assets on object Assets. You should set it in the Inspector", Errors);
    }
}
