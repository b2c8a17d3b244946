/*
 * Decides how InputSystem queues, merges and applies an event.
 */
namespace LogicLands.Platform.Input;

public enum InputEventKind
{
    PointerDown,
    PointerUp,
    PointerMove,
    TouchDown,
    TouchMove,
    TouchUp,
    TouchCancel,
    KeyDown,
    KeyUp,
    Resize,
    Quit,
}
