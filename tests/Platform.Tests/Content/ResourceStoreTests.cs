/*
 * Checks how the engine's resource store loads textures, sounds, fonts, skins and templates by
 * name. Most tests write files into a temporary content folder, ask the store for them, then
 * compare both the returned asset and the exact lines in the log. Loaded assets are cached, so
 * asking again gives the same instance until the content root is set. A failed load gives null and
 * an error, while a fault inside a skin or template may cost only the faulty part. The last tests
 * build their own engine to check the settings and the calls made to the backend.
 */
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Gui;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Tests.Fixtures;

namespace LogicLands.Platform.Tests.Content;

public sealed class ResourceStoreTests : IDisposable
{
    /// <summary>
    /// The content folder and its host belong to one test case, so caches and logged errors start
    /// empty each time.
    /// </summary>
    private readonly TestContent _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_texture_gets_its_size_from_the_png_header_and_loads_once()
    {
        _content.Png("textures/gui/panel.png", 300, 120);
        var store = _content.Host.Engine.Resources;

        // The name leaves out the 'textures' folder and the extension. The store adds both, as the
        // file path checked below shows.
        var texture = store.LoadTexture("gui/panel")!;

        Assert.Equal(("gui/panel", 300, 120), (texture.Name, texture.Width, texture.Height));
        Assert.Equal(Path.Combine(_content.Root, "textures", "gui", "panel.png"), texture.FilePath);
        Assert.Same(texture, store.LoadTexture("gui/panel"));
    }

    /// <summary>
    /// Length is frames divided by rate: 11025 / 44100 = 0.25 in the second row. A frame holds one
    /// sample for every channel, so stereo or a different bit depth must not change the length.
    /// </summary>
    [Theory]
    [InlineData(1, 22050, 16, 22050, 1.0f)]
    [InlineData(2, 44100, 16, 11025, 0.25f)]
    [InlineData(1, 8000, 8, 4000, 0.5f)]
    public void A_sound_gets_channels_rate_and_length_from_the_wav_header(int channels, int rate, int bits, int frames, float seconds)
    {
        _content.Wav("audio/pop.wav", channels, rate, bits, frames);

        var clip = _content.Host.Engine.Resources.LoadSound("pop")!;

        Assert.Equal((channels, rate, seconds), (clip.Channels, clip.SampleRate, clip.LengthSeconds));
    }

    [Theory]
    [InlineData("textures/x.png", "texture", "the file is not a PNG image")]
    [InlineData("audio/x.wav", "sound", "the file is not a WAV file")]
    [InlineData("fonts/x.ttf", "font", "the file is not a TrueType or OpenType font")]
    [InlineData("skins/x.json", "skin", "skins/x.json is not valid JSON")]
    [InlineData("templates/x.json", "template", "templates/x.json is not valid JSON")]
    public void A_damaged_asset_logs_one_error_and_gives_null(string file, string kind, string reason)
    {
        // The same text is neither a PNG, a WAV, a font nor valid JSON, so one damaged content
        // serves all five kinds.
        _content.Write(file, "{ not what it claims to be");
        var store = _content.Host.Engine.Resources;

        // The loaders return different types, so the result is held as object. The last arm stands
        // for 'template', the one kind not listed.
        object? asset = kind switch
        {
            "texture" => store.LoadTexture("x"),
            "sound" => store.LoadSound("x"),
            "font" => store.LoadFont("x"),
            "skin" => store.LoadSkin("x"),
            _ => store.LoadTemplate("x"),
        };

        Assert.Null(asset);
        var error = Assert.Single(_content.Host.Log.Errors);
        // Only the start is compared, which leaves room for further detail after the reason.
        Assert.StartsWith($"Cannot load {kind} 'x': {reason}", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_asset_logs_one_error_per_name_however_often_it_is_asked_for()
    {
        var store = _content.Host.Engine.Resources;

        // Six failed calls must leave two lines. Errors are kept apart by kind as well as by name,
        // since the texture and the sound are both called 'gone'.
        for (int i = 0; i < 3; i++)
        {
            Assert.Null(store.LoadTexture("gone"));
            Assert.Null(store.LoadSound("gone"));
        }

        Assert.Equal(["Cannot load texture 'gone': no file textures/gone.png", "Cannot load sound 'gone': no file audio/gone.wav"], _content.Host.Log.Errors);
    }

    /// <summary>
    /// When a name breaks several rules, only one reason is given. '..\secret' also has a backslash
    /// but is reported for '..', and 'sub\x' gets the backslash message, not the general one about
    /// allowed characters. 'C:secret' has no slash at all and is stopped by its colon.
    /// </summary>
    [Theory]
    [InlineData("../secret", "the name contains '..'")]
    [InlineData("sub/../../secret", "the name contains '..'")]
    [InlineData("/etc/passwd", "the name is a rooted path")]
    [InlineData("sub//x", "the name has an empty folder part")]
    [InlineData("sub/", "the name has an empty folder part")]
    [InlineData("..\\secret", "the name contains '..'")]
    [InlineData("sub\\x", "the name contains a backslash")]
    [InlineData("C:secret", "the name may hold only letters, digits, '_', '-', '.' and '/'")]
    [InlineData("a b", "the name may hold only letters, digits, '_', '-', '.' and '/'")]
    [InlineData("", "the name is empty")]
    public void A_name_that_could_leave_the_content_folder_is_refused(string name, string reason)
    {
        // The file exists beside the content folder, so only the name check keeps it out.
        File.WriteAllText(Path.Combine(_content.Folder, "secret.json"), """{ "objects": [ { "name": "leak" } ] }""");
        // This picture lies one level above the 'textures' folder, so '../secret' would reach a
        // real image if the name were not refused.
        _content.Png("secret.png", 1, 1);

        Assert.Null(_content.Host.Engine.Resources.LoadTemplate(name));
        Assert.Null(_content.Host.Engine.Resources.LoadTexture(name));

        // Each kind logs its own line, with the name exactly as it was asked for. The reason is
        // the same for both, so templates and textures follow the same naming rules.
        Assert.Equal([$"Cannot load template '{name}': {reason}", $"Cannot load texture '{name}': {reason}"], _content.Host.Log.Errors);
    }

    [Fact]
    public void A_skin_file_gives_styles_with_textures_and_fonts_loaded()
    {
        // The four border numbers, and the four for padding, all differ, so a mix-up between sides
        // shows. The style names its own font, different from the skin's, to tell the two settings
        // apart.
        _content.Png("textures/gui/btn_play.png", 64, 64)
            .Png("textures/gui/btn_play_pressed.png", 64, 64)
            .WriteBytes("fonts/Andika-Regular.ttf", [0, 1, 0, 0])
            .WriteBytes("fonts/Andika-Bold.ttf", [0, 1, 0, 0])
            .Write("skins/main.json", """
                {
                  "font": "Andika-Regular",
                  "label": { "normal": { "textColor": "#102030FF" }, "fontSize": 20 },
                  "customStyles": [ {
                    "name": "BTN_PLAY",
                    "normal": { "background": "gui/btn_play", "textColor": "#FFFFFFFF" },
                    "active": { "background": "gui/btn_play_pressed", "textColor": "#FFFFFFFF" },
                    "border": [12, 11, 10, 9], "padding": [4, 3, 2, 1],
                    "font": "Andika-Bold", "fontSize": 16, "alignment": "MiddleCenter", "wordWrap": true, "clipping": "Clip"
                  } ]
                }
                """);
        var store = _content.Host.Engine.Resources;

        var skin = store.LoadSkin("main")!;

        Assert.Empty(_content.Host.Log.Errors);
        Assert.Equal("main", skin.Name);
        // The skin holds the store's cached font, so asking for it by name gives the same
        // instance.
        Assert.Same(store.LoadFont("Andika-Regular"), skin.Font);
        // The expected colour is parsed from the same hex text as in the file.
        Assert.Equal((20, Color.TryParseHex("#102030FF", out var c) ? c : default), (skin.Label.FontSize, skin.Label.Normal.TextColor));
        var play = Assert.Single(skin.CustomStyles);
        Assert.Equal("BTN_PLAY", play.Name);
        Assert.Same(store.LoadTexture("gui/btn_play"), play.Normal.Background);
        Assert.Same(store.LoadTexture("gui/btn_play_pressed"), play.Active.Background);
        // The file says nothing about the hover state, which must stay without a background and
        // not borrow the one from normal.
        Assert.Null(play.Hover.Background);
        // The file order is left, right, top, bottom, so [12, 11, 10, 9] puts 11 on the right, not
        // on the top.
        Assert.Equal((12, 11, 10, 9), (play.Border.Left, play.Border.Right, play.Border.Top, play.Border.Bottom));
        Assert.Equal((4, 3, 2, 1), (play.Padding.Left, play.Padding.Right, play.Padding.Top, play.Padding.Bottom));
        Assert.Same(store.LoadFont("Andika-Bold"), play.Font);
        Assert.Equal((16, TextAnchor.MiddleCenter, true, TextClipping.Clip), (play.FontSize, play.Alignment, play.WordWrap, play.Clipping));
    }

    [Fact]
    public void A_bad_skin_entry_logs_one_error_naming_the_style_and_key_and_the_rest_loads()
    {
        // Each style has one bad key followed by a good one, so the test can tell whether reading
        // goes on after an error.
        _content.Write("skins/main.json", """
            { "customStyles": [
              { "name": "A", "normal": { "background": "gui/missing" }, "fontSize": 18 },
              { "name": "B", "alignment": "Centre", "wordWrap": true }
            ] }
            """);

        var skin = _content.Host.Engine.Resources.LoadSkin("main")!;

        // The missing texture appears once, inside the skin's message. The list is exact, so a
        // separate 'Cannot load texture' line would fail the test.
        Assert.Equal(
            [
                "skins/main.json: style 'A', 'normal.background': cannot load texture 'gui/missing': no file textures/gui/missing.png",
                "skins/main.json: style 'B', 'alignment': expected one of UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight, got \"Centre\"",
            ],
            _content.Host.Log.Errors);
        // These values come from the same two styles that had errors, so a bad key costs only
        // itself and not its style.
        Assert.Equal((18, true), (skin.CustomStyles[0].FontSize, skin.CustomStyles[1].WordWrap));
    }

    [Fact]
    public void A_template_is_built_once_never_placed_and_runs_no_hooks()
    {
        _content.Write("templates/Star.json", """
            { "objects": [
              { "id": 1, "name": "Star", "components": [ { "type": "SceneHookRecorder" } ] },
              { "name": "Ray", "parent": 1, "components": [ { "type": "SceneHookRecorder" } ] }
            ] }
            """);
        var host = _content.Host;

        var star = host.Engine.Resources.LoadTemplate("Star")!;
        // Frames are run so that hooks would have had their chance to fire if the template had
        // entered the scene.
        host.RunFrames(3);

        Assert.Same(star, host.Engine.Resources.LoadTemplate("Star"));
        // The child is checked as well as the root, because a template must stay out of the scene
        // as a whole.
        Assert.All(star.SelfAndDescendants(), o => Assert.False(o.IsPlaced, $"{o.Name} should not be placed"));
        Assert.DoesNotContain(star, host.Engine.Lifecycle.Objects);
        // Both objects carry a recorder, so an empty record means that no hook ran on the root or
        // the child.
        Assert.Empty(SceneHookRecorder.Recorded(host));
    }

    [Fact]
    public void A_template_with_two_roots_logs_an_error_and_gives_the_first()
    {
        // Neither object names a parent, so both count as roots.
        _content.Write("templates/Two.json", """{ "objects": [ { "name": "first" }, { "name": "second" } ] }""");

        var root = _content.Host.Engine.Resources.LoadTemplate("Two")!;

        Assert.Equal("first", root.Name);
        // The extra root is reported but does not stop the load, and the message names the root
        // that was used.
        Assert.Equal(["templates/Two.json: a template holds one root object, found 2; using 'first'"], _content.Host.Log.Errors);
    }

    [Fact]
    public void A_template_may_refer_to_itself()
    {
        // The field asks for the template that is still being loaded. Starting a fresh load for
        // that inner request would never end, so the store has to answer with the root already
        // being built.
        _content.Write("templates/Spawner.json", """
            { "objects": [ { "name": "Spawner", "components": [ { "type": "KindsProbe", "fields": { "template": { "template": "Spawner" } } } ] } ] }
            """);

        var root = _content.Host.Engine.Resources.LoadTemplate("Spawner")!;

        Assert.Empty(_content.Host.Log.Errors);
        Assert.Same(root, root.GetComponent<KindsProbe>()!.template);
    }

    [Fact]
    public void Setting_the_content_root_empties_the_caches_and_moves_the_strings_folder()
    {
        var store = _content.Host.Engine.Resources;
        _content.Png("textures/a.png", 2, 2);
        var before = store.LoadTexture("a");

        // This is the same folder with a separator added at the end. It shows that the stored path
        // drops the separator, and that setting the root empties the caches even when the folder
        // stays the same.
        store.ContentRoot = _content.Root + Path.DirectorySeparatorChar;

        Assert.Equal(Path.Combine(_content.Root, "strings"), store.StringsFolder);
        Assert.Equal(_content.Root, store.ContentRoot);
        // The file has not changed, so a new instance can only mean that the cached one was
        // dropped.
        Assert.NotSame(before, store.LoadTexture("a"));
    }

    [Fact]
    public void The_content_root_comes_from_the_engine_settings()
    {
        // This engine is separate from the one in the fixture, so the root can only have come from
        // the settings passed here.
        using var engine = new Engine(new HeadlessBackend(480, 320), new Log(), new EngineSettings { ContentRoot = _content.Root });

        Assert.Equal(Path.GetFullPath(_content.Root), engine.Resources.ContentRoot);
    }

    [Fact]
    public void Every_texture_file_and_sprite_atlas_is_handed_to_the_backend_to_prepare_once_when_loaded()
    {
        // 'torn.png' is no picture, so its load must fail, and the sprite table is empty because
        // only its atlas matters here.
        _content.Png("textures/panel.png", 30, 12)
            .Png("sprites/wood.png", 64, 32)
            .Write("sprites/wood.json", """{ "atlas": "wood.png", "sprites": [] }""")
            .Write("textures/torn.png", "not a picture");
        var backend = new PreparingBackend();
        using var engine = new Engine(backend, new Log(), new EngineSettings { ContentRoot = _content.Root });

        var panel = engine.Resources.LoadTexture("panel");
        var wood = engine.Resources.LoadSprites("wood");
        // This second request is answered from the cache and must not reach the backend again.
        engine.Resources.LoadTexture("panel");
        engine.Resources.LoadTexture("torn");

        // The exact list, in load order, shows three things: the atlas counts as a texture, the
        // repeated load adds nothing, and the damaged file is never handed over.
        Assert.Equal([panel!, wood!.Atlas], backend.Prepared);
    }
}
