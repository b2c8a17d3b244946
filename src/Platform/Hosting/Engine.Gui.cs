using LogicLands.Platform.Gui;
using LogicLands.Platform.Input;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Hosting;

public sealed partial class Engine
{
    private const long NoFinger = long.MinValue;

    private readonly List<Component> _guiComponents = [];
    private GuiContext? _gui;

    // The GUI follows one pointer: the mouse, or the first finger down while no other finger is.
    private long _guiFinger = NoFinger;

    /// <summary>The immediate-mode GUI that components use inside <see cref="Component.OnGui"/>.</summary>
    public GuiContext Gui => _gui ??= new GuiContext(this);

    partial void RunGuiPasses(DrawList drawList)
    {
        var gui = Gui;
        var events = Input.FrameEvents;
        for (int i = 0; i < events.Count; i++)
        {
            if (!TryTranslateForGui(events[i], out var type))
                continue;
            gui.BeginInputPass(type, events[i].Position, events[i].Key);
            RunGuiPass(gui, topMostFirst: true);
            gui.EndPass();
        }

        gui.BeginLayoutPass();
        RunGuiPass(gui, topMostFirst: true);
        gui.EndPass();

        // Highest depth first, so the top-most component draws last and ends up in front.
        gui.BeginRepaintPass(drawList);
        RunGuiPass(gui, topMostFirst: false);
        gui.EndPass();
    }

    private void RunGuiPass(GuiContext gui, bool topMostFirst)
    {
        // Collected again for every pass, so a depth set in one pass orders the next one.
        Lifecycle.CollectGuiComponents(_guiComponents, topMostFirst);
        for (int i = 0; i < _guiComponents.Count; i++)
        {
            var component = _guiComponents[i];
            // An earlier call in this pass may have disabled it.
            if (!component.IsEnabledState)
                continue;
            gui.BeginComponent(component);
            Lifecycle.Invoke(component, Hook.OnGui);
            gui.EndComponent();
            if (gui.Event.Type == GuiEventType.Used)
                break;
        }
        _guiComponents.Clear();
    }

    private bool TryTranslateForGui(in InputEvent e, out GuiEventType type)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown when e.Button == 0:
                type = GuiEventType.MouseDown;
                return true;
            case InputEventKind.PointerUp when e.Button == 0:
                type = GuiEventType.MouseUp;
                return true;
            case InputEventKind.PointerMove:
                type = GuiEventType.MouseMove;
                return true;
            case InputEventKind.TouchDown when _guiFinger == NoFinger:
                _guiFinger = e.FingerId;
                type = GuiEventType.MouseDown;
                return true;
            case InputEventKind.TouchMove when e.FingerId == _guiFinger:
                type = GuiEventType.MouseMove;
                return true;
            case InputEventKind.TouchUp when e.FingerId == _guiFinger:
                _guiFinger = NoFinger;
                type = GuiEventType.MouseUp;
                return true;
            case InputEventKind.TouchCancel when e.FingerId == _guiFinger:
                // The system took the finger away: whatever it pressed is let go without a click.
                _guiFinger = NoFinger;
                Gui.ReleaseHotControl();
                break;
            case InputEventKind.KeyDown:
                type = GuiEventType.KeyDown;
                return true;
        }
        type = default;
        return false;
    }
}
