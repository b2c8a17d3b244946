using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Input;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Gui;

/// <summary>
/// The immediate-mode GUI, used from <see cref="Component.OnGui"/> through <c>Engine.Gui</c>. The
/// engine calls every GUI component once per pass: one pass per input event of the frame, then a
/// layout pass, then a repaint pass that records the frame's <see cref="DrawList"/>. Rectangles and
/// pointer positions are window pixels with the origin at the top-left.
/// </summary>
/// <remarks>
/// <see cref="Skin"/>, <see cref="Color"/> and <see cref="Enabled"/> start afresh at every component's
/// call, so one screen's settings never leak into another's. Button ids are the calling component
/// and the button's ordinal among that component's buttons in the pass, so a component must draw its
/// buttons in the same order in every pass of a frame.
/// </remarks>
public sealed class GuiContext
{
    private static readonly Rect WholeTexture = new(0f, 0f, 1f, 1f);

    private readonly Engine _engine;
    private readonly GuiEvent _event = new();
    private readonly HashSet<Component> _reportedMissingTexture = [];
    private GuiSkin? _skin;
    private DrawList? _drawList;
    private Component? _component;
    private int _buttonOrdinal;
    private Component? _hotComponent;
    private int _hotOrdinal;

    internal GuiContext(Engine engine) => _engine = engine;

    /// <summary>The event of the current pass; controls compare its type to know what to do.</summary>
    public GuiEvent Event => _event;

    /// <summary>The skin used by the overloads without a style. Setting null selects <see cref="PlainSkin"/>.</summary>
    [AllowNull]
    public GuiSkin Skin
    {
        get => _skin ?? PlainSkin;
        set => _skin = value;
    }

    /// <summary>The engine's built-in skin: flat grey buttons and boxes, white text in the backend's default font.</summary>
    public GuiSkin PlainSkin { get; } = BuiltInSkin.Create();

    /// <summary>
    /// The calling component's GUI depth: lower values take input first and draw on top. Setting it
    /// in <see cref="Component.OnGui"/> orders the following passes and frames.
    /// </summary>
    public int Depth
    {
        get => RequireComponent().GuiDepth;
        set => RequireComponent().GuiDepth = value;
    }

    /// <summary>Tint multiplied into every background, texture and text drawn after it is set.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>While false, buttons still draw but ignore the pointer and never report a click.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The last pointer position the GUI saw, in window pixels.</summary>
    public Vector2 PointerPosition { get; private set; } = new(float.NegativeInfinity, float.NegativeInfinity);

    /// <summary>Whether a button holds the pointer (it was pressed and not yet released).</summary>
    public bool HasHotControl => _hotComponent is not null;

    /// <summary>
    /// A push button. It becomes hot when pressed inside (taking the press, so nothing under it sees
    /// it) and returns true in the pass whose release happens inside it while hot.
    /// </summary>
    public bool Button(Rect rect, string? text, GuiStyle style)
    {
        var component = RequireComponent();
        int ordinal = _buttonOrdinal++;
        bool hot = _hotComponent == component && _hotOrdinal == ordinal;
        switch (_event.Type)
        {
            case GuiEventType.MouseDown when Enabled && rect.Contains(_event.MousePosition):
                _hotComponent = component;
                _hotOrdinal = ordinal;
                _event.Use();
                return false;
            case GuiEventType.MouseMove when hot:
                _event.Use();
                return false;
            case GuiEventType.MouseUp when hot:
                ReleaseHotControl();
                _event.Use();
                return Enabled && rect.Contains(_event.MousePosition);
            case GuiEventType.Repaint:
                bool inside = Enabled && rect.Contains(PointerPosition);
                DrawStyle(rect, text, style, StateOf(style, active: hot && inside, hover: inside));
                return false;
            default:
                return false;
        }
    }

    /// <summary>A button in the current skin's button style.</summary>
    public bool Button(Rect rect, string? text) => Button(rect, text, Skin.Button);

    /// <summary>Text (and the style's normal background, if any); it takes no input.</summary>
    public void Label(Rect rect, string? text, GuiStyle style)
    {
        if (_event.Type == GuiEventType.Repaint)
            DrawStyle(rect, text, style, style.Normal);
    }

    /// <summary>A label in the current skin's label style.</summary>
    public void Label(Rect rect, string? text) => Label(rect, text, Skin.Label);

    /// <summary>A background panel with optional text; it takes no input.</summary>
    public void Box(Rect rect, string? text, GuiStyle style) => Label(rect, text, style);

    /// <summary>A box in the current skin's box style.</summary>
    public void Box(Rect rect, string? text) => Label(rect, text, Skin.Box);

    /// <summary>Draws the whole texture stretched into the rectangle.</summary>
    public void DrawTexture(Rect rect, Texture? texture) => DrawImage(rect, texture, WholeTexture, Color);

    /// <summary>Draws the whole texture stretched into the rectangle, tinted by <paramref name="tint"/> on top of <see cref="Color"/>.</summary>
    public void DrawTexture(Rect rect, Texture? texture, Color tint) => DrawImage(rect, texture, WholeTexture, Color * tint);

    /// <summary>
    /// Draws part of a texture stretched into the rectangle. <paramref name="texCoords"/> are
    /// normalised with y measured from the bottom of the texture, growing upwards, so (0, 2/3, 1, 1/3)
    /// is the top third of the picture.
    /// </summary>
    public void DrawTextureWithTexCoords(Rect rect, Texture? texture, Rect texCoords) =>
        DrawImage(rect, texture, FlipToTopDown(texCoords), Color);

    // The one place where the callers' bottom-up texture coordinates become the draw list's top-down ones.
    private static Rect FlipToTopDown(Rect bottomUp) =>
        new(bottomUp.X, 1f - bottomUp.Y - bottomUp.Height, bottomUp.Width, bottomUp.Height);

    internal void BeginInputPass(GuiEventType type, Vector2 position, Key key)
    {
        if (type is GuiEventType.MouseDown or GuiEventType.MouseUp or GuiEventType.MouseMove)
            PointerPosition = position;
        _event.Set(type, PointerPosition, key);
        _drawList = null;
    }

    internal void BeginLayoutPass()
    {
        _event.Set(GuiEventType.Layout, PointerPosition);
        _drawList = null;
    }

    internal void BeginRepaintPass(DrawList drawList)
    {
        _event.Set(GuiEventType.Repaint, PointerPosition);
        _drawList = drawList;
    }

    internal void EndPass()
    {
        // A release that no button took (its button was not drawn this time) still ends the press.
        if (_event.Type == GuiEventType.MouseUp)
            ReleaseHotControl();
        _drawList = null;
    }

    internal void BeginComponent(Component component)
    {
        _component = component;
        _buttonOrdinal = 0;
        _skin = null;
        Color = Color.White;
        Enabled = true;
    }

    internal void EndComponent() => _component = null;

    internal void ReleaseHotControl() => _hotComponent = null;

    private Component RequireComponent() =>
        _component ?? throw new InvalidOperationException("GUI controls and the GUI depth can only be used inside OnGui.");

    // A state without a background of its own falls back to the normal look, so a style may leave
    // hover and active empty.
    private static GuiStyleState StateOf(GuiStyle style, bool active, bool hover)
    {
        if (active && style.Active.Background is not null)
            return style.Active;
        if (hover && style.Hover.Background is not null)
            return style.Hover;
        return style.Normal;
    }

    private void DrawStyle(Rect rect, string? text, GuiStyle style, GuiStyleState state)
    {
        if (_drawList is null)
            return;
        int depth = RequireComponent().GuiDepth;
        if (state.Background is { } background)
        {
            _drawList.Add(new DrawCommand(
                DrawCommandKind.NineSlice, rect, depth, Color, background, WholeTexture,
                style.Border, NineSliceBorders.Target(rect, background, style.Border), Style: style));
        }
        if (text is not null)
        {
            _drawList.Add(new DrawCommand(
                DrawCommandKind.Text, ContentRect(rect, style.Padding), depth, state.TextColor * Color,
                Text: text,
                Font: style.Font ?? Skin.Font,
                FontSize: style.FontSize > 0 ? style.FontSize : GuiSkin.DefaultFontSize,
                Alignment: style.Alignment,
                WordWrap: style.WordWrap,
                Clip: style.Clipping == TextClipping.Clip,
                Style: style));
        }
    }

    private static Rect ContentRect(Rect rect, RectOffset padding) => new(
        rect.X + padding.Left,
        rect.Y + padding.Top,
        MathF.Max(0f, rect.Width - padding.Left - padding.Right),
        MathF.Max(0f, rect.Height - padding.Top - padding.Bottom));

    private void DrawImage(Rect rect, Texture? texture, Rect texCoords, Color tint)
    {
        var component = RequireComponent();
        if (_drawList is null)
            return;
        if (texture is null)
        {
            // Once per component: the GUI runs several passes a frame and would flood the log.
            if (_reportedMissingTexture.Add(component))
                _engine.Log.Warning($"DrawTexture without a texture in OnGui of {component.GetType().Name} on {component.Name}");
            return;
        }
        _drawList.Add(new DrawCommand(DrawCommandKind.Image, rect, component.GuiDepth, tint, texture, texCoords));
    }
}
