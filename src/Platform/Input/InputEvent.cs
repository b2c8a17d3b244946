using System.Numerics;

namespace LogicLands.Platform.Input;

/// <summary>
/// One event from the operating system, as a backend reports it. Positions are in drawable pixels
/// with the origin at the top-left of the window (the engine converts to screen space, origin
/// bottom-left, in one place).
/// </summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Position = default,
    int Button = 0,
    long FingerId = 0,
    Key Key = Key.None,
    int Width = 0,
    int Height = 0)
{
    public static InputEvent PointerDown(Vector2 p, int button = 0) => new(InputEventKind.PointerDown, p, button);
    public static InputEvent PointerUp(Vector2 p, int button = 0) => new(InputEventKind.PointerUp, p, button);
    public static InputEvent PointerMove(Vector2 p) => new(InputEventKind.PointerMove, p);
    public static InputEvent TouchDown(long finger, Vector2 p) => new(InputEventKind.TouchDown, p, FingerId: finger);
    public static InputEvent TouchMove(long finger, Vector2 p) => new(InputEventKind.TouchMove, p, FingerId: finger);
    public static InputEvent TouchUp(long finger, Vector2 p) => new(InputEventKind.TouchUp, p, FingerId: finger);
    public static InputEvent TouchCancel(long finger, Vector2 p) => new(InputEventKind.TouchCancel, p, FingerId: finger);
    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, Key: key);
    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, Key: key);
    public static InputEvent Resize(int width, int height) => new(InputEventKind.Resize, Width: width, Height: height);
    public static InputEvent Quit() => new(InputEventKind.Quit);

    /// <summary>A press or release of the primary pointer, a touch beginning or ending, or a key going down or up.</summary>
    public bool IsTransition => Kind is InputEventKind.PointerDown or InputEventKind.PointerUp
        or InputEventKind.TouchDown or InputEventKind.TouchUp or InputEventKind.TouchCancel
        or InputEventKind.KeyDown or InputEventKind.KeyUp;
}
