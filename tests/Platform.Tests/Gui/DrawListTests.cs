/*
 * Checks the draw commands that GUI calls leave in the last frame of a headless host. A test
 * places one or more ScriptedGui objects with a small drawing script, runs frames and compares the
 * kind, rectangle, depth, colour or texture of the recorded commands. The border arithmetic is
 * tested directly through NineSliceBorders, without a host. No pixels are compared, so the
 * textures need only a name and a size.
 */
using System.Numerics;
using LogicLands.Platform.Gui;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Input;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Tests.Gui;

public sealed class DrawListTests
{
    private static readonly Rect ButtonRect = new(100, 100, 128, 64);
    /// <summary>
    /// The background textures differ in name, so a test can tell from a command which state was
    /// drawn.
    /// </summary>
    private static readonly Texture NormalTexture = new("normal", 64, 64, null);
    private static readonly Texture HoverTexture = new("hover", 64, 64, null);
    private static readonly Texture ActiveTexture = new("active", 64, 64, null);
    private static readonly Texture Picture = new("picture", 300, 300, null);
    private static readonly Color Blue = new(0.2f, 0.4f, 1f);

    /// <summary>
    /// With false, hover and active lose their backgrounds but keep their text colours. The four
    /// paddings differ (left 4, right 6, top 2, bottom 8), so swapped sides would change the
    /// content rectangle.
    /// </summary>
    private static GuiStyle FramedStyle(bool withHoverAndActive = true) => new()
    {
        Name = "framed",
        Normal = new GuiStyleState { Background = NormalTexture, TextColor = Blue },
        Hover = new GuiStyleState { Background = withHoverAndActive ? HoverTexture : null, TextColor = Color.White },
        Active = new GuiStyleState { Background = withHoverAndActive ? ActiveTexture : null, TextColor = Color.Black },
        Border = new RectOffset(16, 16, 16, 16),
        Padding = new RectOffset(4, 6, 2, 8),
        FontSize = 20,
        Alignment = TextAnchor.MiddleCenter,
        WordWrap = true,
        Clipping = TextClipping.Clip,
    };

    [Fact]
    public void Button_records_its_background_and_its_text_in_the_content_rectangle()
    {
        var host = new HeadlessHost();
        var style = FramedStyle();
        var font = new FontAsset("andika", "fonts/andika.ttf");
        ScriptedGui.Place(host, "screen", g =>
        {
            // The style names no font, so the text command takes the skin's.
            g.Skin = new GuiSkin { Font = font };
            g.Button(ButtonRect, "Play", style);
        }, depth: 5);

        host.RunFrames();

        // Text goes in the button rectangle less its padding: x 100 + 4 = 104, y 100 + 2 = 102,
        // width 128 - 4 - 6 = 118, height 64 - 2 - 8 = 54. The target borders stay 16, since a 64
        // by 64 texture fits a 128 by 64 rectangle at scale 1.
        DrawCommand[] expected =
        [
            new(DrawCommandKind.NineSlice, ButtonRect, 5, Color.White, NormalTexture, new Rect(0, 0, 1, 1),
                style.Border, new Edges(16, 16, 16, 16), Style: style),
            new(DrawCommandKind.Text, new Rect(104, 102, 118, 54), 5, Blue, Text: "Play", Font: font, FontSize: 20,
                Alignment: TextAnchor.MiddleCenter, WordWrap: true, Clip: true, Style: style),
        ];
        AssertCommands(expected, host);
    }

    /// <summary>
    /// The flag says whether the style has hover and active backgrounds. Without them a held button
    /// falls back to the normal one, as the last row expects.
    /// </summary>
    public static TheoryData<string, InputEvent[], bool, string> StateCases => new()
    {
        { "pointer elsewhere", [InputEvent.PointerMove(new(10, 10))], true, "normal" },
        { "pointer over", [InputEvent.PointerMove(new(150, 120))], true, "hover" },
        { "held inside", [InputEvent.PointerMove(new(150, 120)), InputEvent.PointerDown(new(150, 120))], true, "active" },
        { "held, dragged out", [InputEvent.PointerDown(new(150, 120)), InputEvent.PointerMove(new(10, 10))], true, "normal" },
        { "held inside, style has no active look", [InputEvent.PointerDown(new(150, 120))], false, "normal" },
    };

    [Theory]
    [MemberData(nameof(StateCases))]
    public void Button_background_follows_the_pointer(string situation, InputEvent[] events, bool styleHasStates, string expectedTexture)
    {
        var host = new HeadlessHost();
        var style = FramedStyle(styleHasStates);
        // Null text leaves the background as the button's only command, which Single below relies
        // on.
        ScriptedGui.Place(host, "screen", g => g.Button(ButtonRect, null, style));

        foreach (var e in events)
            host.Send(e);
        host.RunFrames();

        var background = Assert.Single(host.Engine.LastFrame.Gui.Commands);
        Assert.True(background.Texture?.Name == expectedTexture,
            $"{situation}: expected the {expectedTexture} background, drew {background.Texture?.Name ?? "none"}");
    }

    /// <summary>
    /// The recorded y is 1 - y - height: for y 0.75 and height 0.25 that is 0, and for y 0 and
    /// height 0.5 it is 0.5. x and both sizes stay the same.
    /// </summary>
    public static TheoryData<Rect, Rect> TexCoordCases => new()
    {
        // Callers measure y from the bottom; the draw list measures it from the top.
        { new Rect(0f, 0.75f, 0.5f, 0.25f), new Rect(0f, 0f, 0.5f, 0.25f) },
        { new Rect(0.25f, 0f, 0.25f, 0.5f), new Rect(0.25f, 0.5f, 0.25f, 0.5f) },
        { new Rect(0f, 0f, 1f, 1f), new Rect(0f, 0f, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(TexCoordCases))]
    public void Texture_coordinates_measured_from_the_bottom_are_recorded_from_the_top(Rect bottomUp, Rect topDown)
    {
        var host = new HeadlessHost();
        var rect = new Rect(10, 20, 90, 90);
        ScriptedGui.Place(host, "tile", g => g.DrawTextureWithTexCoords(rect, Picture, bottomUp));

        host.RunFrames();

        AssertCommands([new(DrawCommandKind.Image, rect, 0, Color.White, Picture, topDown)], host);
    }

    [Fact]
    public void Gui_colour_tints_textures_backgrounds_and_text()
    {
        var host = new HeadlessHost();
        var tint = new Color(0.5f, 1f, 1f, 0.5f);
        var style = FramedStyle();
        var rect = new Rect(0, 0, 64, 64);
        ScriptedGui.Place(host, "screen", g =>
        {
            g.Color = tint;
            g.DrawTexture(rect, Picture);
            g.DrawTexture(rect, Picture, new Color(1f, 0.5f, 1f));
            g.Label(rect, "hi", style);
        });

        host.RunFrames();

        var commands = host.Engine.LastFrame.Gui.Commands;
        // Three calls make four commands, as the label draws a background and a text. Colours
        // multiply channel by channel: (1, 0.5, 1, 1) times the tint (0.5, 1, 1, 0.5) gives (0.5,
        // 0.5, 1, 0.5).
        Color[] expected = [tint, new(0.5f, 0.5f, 1f, 0.5f), tint, Blue * tint];
        Color[] actual = [.. commands.Select(c => c.Color)];
        Assert.True(expected.SequenceEqual(actual),
            $"expected colours [{string.Join(", ", expected)}] but got [{string.Join(", ", actual)}]");
    }

    [Fact]
    public void Repaint_draws_the_highest_depth_first_including_a_depth_set_in_OnGui()
    {
        var host = new HeadlessHost();
        var rect = new Rect(0, 0, 10, 10);
        // The objects are created in the order screen, gate, background, which differs from the
        // drawing order expected below, so creation order alone cannot pass.
        ScriptedGui.Place(host, "screen", g => g.DrawTexture(rect, new Texture("screen", 1, 1, null)));
        ScriptedGui.Place(host, "gate", g => g.DrawTexture(rect, new Texture("gate", 1, 1, null)), depth: -100);
        ScriptedGui.Place(host, "background", g =>
        {
            g.Depth = 100;
            g.DrawTexture(rect, new Texture("background", 1, 1, null));
        });

        host.RunFrames();

        // The background was created last at depth 0; the depth it sets in the layout pass already
        // orders that frame's repaint.
        Assert.Equal("background, screen, gate", DrawnTextures(host));
        Assert.Equal([100, 0, -100], host.Engine.LastFrame.Gui.Commands.Select(c => c.Depth));
    }

    [Fact]
    public void Skin_colour_and_enabled_start_afresh_for_each_component()
    {
        var host = new HeadlessHost();
        var custom = new GuiSkin();
        custom.Button.Normal.Background = NormalTexture;
        ScriptedGui.Place(host, "first", g =>
        {
            // Each of these three settings would show in the second component if it outlived this
            // script: the skin as a different style, the colour as a tint, Enabled as false.
            g.Skin = custom;
            g.Color = Blue;
            g.Enabled = false;
            g.Button(ButtonRect, "first");
        });
        ScriptedGui.Place(host, "second", g =>
        {
            Assert.True(g.Enabled, "Enabled leaked from the previous component");
            g.Button(ButtonRect, "second");
        });

        host.ClickAtWindow(new Vector2(150, 120));
        host.RunFrames(3);

        // The two commands are the background and the text of the second button; the first button
        // draws with the custom skin's style and is filtered out.
        var second = host.Engine.LastFrame.Gui.Commands.Where(c => c.Style == host.Engine.Gui.PlainSkin.Button).ToArray();
        Assert.True(second.Length == 2, $"the second component should draw with the plain skin, drew {second.Length} commands with it");
        Assert.All(second, c => Assert.True(c.Color == Color.White, $"tint leaked into the next component: {c.Color}"));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Null_text_draws_no_text_and_empty_text_records_an_empty_one()
    {
        var host = new HeadlessHost();
        // The style has no background, so a label can record nothing but text.
        var style = new GuiStyle { Name = "header" };
        ScriptedGui.Place(host, "screen", g =>
        {
            g.Label(ButtonRect, null, style);
            g.Label(ButtonRect, "", style);
        });

        host.RunFrames();

        // One command from two labels: the null one left nothing, the empty one left its empty
        // text.
        var text = Assert.Single(host.Engine.LastFrame.Gui.Commands);
        Assert.Equal(("", DrawCommandKind.Text), (text.Text, text.Kind));
    }

    [Fact]
    public void Missing_texture_is_logged_once_and_the_rest_still_draws()
    {
        var host = new HeadlessHost();
        ScriptedGui.Place(host, "screen", g =>
        {
            g.DrawTexture(ButtonRect, null);
            g.Label(ButtonRect, "after");
        });

        // Three frames draw without a texture, yet the exact list below holds one warning.
        host.RunFrames(3);

        Assert.Equal(["DrawTexture without a texture in OnGui of ScriptedGui on screen"], host.Log.Warnings);
        Assert.Contains(host.Engine.LastFrame.Gui.Commands, c => c.Text == "after");
    }

    /// <summary>
    /// The columns are texture width and height, source borders, target rectangle and expected
    /// edges. The scale is the smaller of the two size ratios: a 64 by 32 texture in 256 by 64
    /// gives min(4, 2) = 2, so borders 8, 4, 2, 6 become 16, 8, 4, 12. Two borders of 8 on a width
    /// of 10 shrink to 5 each, and a negative one counts as 0.
    /// </summary>
    public static TheoryData<int, int, RectOffset, Rect, Edges> BorderCases => new()
    {
        { 64, 64, new RectOffset(16, 16, 16, 16), new Rect(0, 0, 128, 128), new Edges(32, 32, 32, 32) },
        { 64, 64, new RectOffset(16, 16, 16, 16), new Rect(0, 0, 32, 128), new Edges(8, 8, 8, 8) },
        { 64, 32, new RectOffset(8, 4, 2, 6), new Rect(0, 0, 256, 64), new Edges(16, 8, 4, 12) },
        // Borders wider than the texture (a broken skin) are capped so they never overlap.
        { 10, 10, new RectOffset(8, 8, 0, 0), new Rect(0, 0, 10, 10), new Edges(5, 5, 0, 0) },
        { 10, 10, new RectOffset(-3, 2, 2, 2), new Rect(0, 0, 10, 10), new Edges(0, 2, 2, 2) },
    };

    [Theory]
    [MemberData(nameof(BorderCases))]
    public void Nine_slice_borders_scale_with_the_fitted_texture(int width, int height, RectOffset source, Rect rect, Edges expected)
    {
        var edges = NineSliceBorders.Target(rect, new Texture("bg", width, height, null), source);
        Assert.Equal(expected, edges);
    }

    /// <summary>
    /// A command without a texture adds an empty entry.
    /// </summary>
    private static string DrawnTextures(HeadlessHost host) =>
        string.Join(", ", host.Engine.LastFrame.Gui.Commands.Select(c => c.Texture?.Name));

    /// <summary>
    /// Order and count matter too; on failure both lists are printed.
    /// </summary>
    private static void AssertCommands(DrawCommand[] expected, HeadlessHost host)
    {
        var actual = host.Engine.LastFrame.Gui.Commands;
        Assert.True(expected.SequenceEqual(actual),
            $"expected draw list:\n  {string.Join("\n  ", expected)}\nbut got:\n  {string.Join("\n  ", actual)}");
    }
}
