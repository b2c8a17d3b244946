using System.Numerics;
using LogicLands.Platform.Collections;

namespace LogicLands.Platform.Input;

/// <summary>
/// Turns the operating system's event queue into per-frame input. Events taken in frame N go to
/// that frame's GUI passes and become the frame state (button went down, touch phases, keys) that
/// frame updates see in frame N+1. Each frame takes at most one transition per channel (the
/// primary button, each key, each finger), so a press and release that arrive between two frames
/// are spread over two frames and neither the GUI nor an update loses one. Moves are merged.
/// </summary>
public sealed class InputSystem
{
    private const int ButtonCount = 3;
    // The Type-taking helper: the generic one would be compiled at run time on every first start.
    private static readonly int KeyCount = Enum.GetNames(typeof(Key)).Length;

    // Waiting events from _pendingHead on: a frame takes them from the front.
    private readonly ValueList<InputEvent> _pending = new(16);
    private int _pendingHead;
    private readonly ValueList<InputEvent> _frameEvents = new(16);
    private readonly ValueList<InputEvent> _previousEvents = new(16);
    private readonly ValueList<Touch> _touches = new();
    private readonly ValueList<long> _transitionFingers = new();
    private readonly bool[] _buttonHeld = new bool[ButtonCount];
    private readonly bool[] _buttonDown = new bool[ButtonCount];
    private readonly bool[] _buttonUp = new bool[ButtonCount];
    private readonly bool[] _buttonTaken = new bool[ButtonCount];
    private readonly bool[] _keyHeld = new bool[KeyCount];
    private readonly bool[] _keyDown = new bool[KeyCount];
    private readonly bool[] _keyUp = new bool[KeyCount];
    private readonly bool[] _keyTaken = new bool[KeyCount];
    private float _screenHeight;

    /// <summary>Pointer position for frame updates, in screen pixels with the origin at the bottom-left.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>This frame's touch list, first finger first.</summary>
    public IReadOnlyList<Touch> Touches => _touches;
    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];

    public bool GetMouseButtonDown(int button) => InRange(button) && _buttonDown[button];
    public bool GetMouseButton(int button) => InRange(button) && _buttonHeld[button];
    public bool GetMouseButtonUp(int button) => InRange(button) && _buttonUp[button];

    public bool GetKeyDown(Key key) => _keyDown[(int)key];
    public bool GetKey(Key key) => _keyHeld[(int)key];
    public bool GetKeyUp(Key key) => _keyUp[(int)key];

    /// <summary>The window was asked to close.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>Events taken this frame, for the GUI passes (positions top-left, as received).</summary>
    internal ValueList<InputEvent> FrameEvents => _frameEvents;

    /// <summary>Events still waiting in the operating system queue.</summary>
    public int PendingCount => _pending.Count - _pendingHead;

    /// <summary>Adds an operating-system event to the queue; it is taken by a coming frame.</summary>
    public void Enqueue(InputEvent e) => _pending.Add(e);

    /// <summary>Runs at the start of each frame: last frame's events become state, this frame's events are taken.</summary>
    internal void BeginFrame(float screenHeight)
    {
        _previousEvents.Clear();
        _previousEvents.AddRange(_frameEvents);
        ApplyToState(_previousEvents);
        _screenHeight = screenHeight;
        TakeFrameEvents();
    }

    private void TakeFrameEvents()
    {
        _frameEvents.Clear();
        Array.Clear(_buttonTaken);
        Array.Clear(_keyTaken);
        _transitionFingers.Clear();
        while (_pendingHead < _pending.Count)
        {
            var e = _pending[_pendingHead];
            if (!TryClaimChannel(e))
                break;
            _pendingHead++;
            if (e.Kind == InputEventKind.Quit)
                QuitRequested = true;
            if (_frameEvents.Count > 0 && IsMergeableMove(_frameEvents[_frameEvents.Count - 1], e))
                _frameEvents[_frameEvents.Count - 1] = e;
            else
                _frameEvents.Add(e);
        }
        DropTakenEvents();
    }

    /// <summary>Moves the events left for a later frame to the front of the queue.</summary>
    private void DropTakenEvents()
    {
        int left = _pending.Count - _pendingHead;
        for (int i = 0; i < left; i++)
            _pending[i] = _pending[_pendingHead + i];
        _pending.SetCount(left);
        _pendingHead = 0;
    }

    private bool TryClaimChannel(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerDown or InputEventKind.PointerUp:
                if (!InRange(e.Button))
                    return true;
                if (_buttonTaken[e.Button])
                    return false;
                _buttonTaken[e.Button] = true;
                return true;
            case InputEventKind.KeyDown or InputEventKind.KeyUp:
                if (_keyTaken[(int)e.Key])
                    return false;
                _keyTaken[(int)e.Key] = true;
                return true;
            case InputEventKind.TouchDown or InputEventKind.TouchUp or InputEventKind.TouchCancel:
                foreach (long finger in _transitionFingers)
                {
                    if (finger == e.FingerId)
                        return false;
                }
                _transitionFingers.Add(e.FingerId);
                return true;
            default:
                return true;
        }
    }

    private static bool IsMergeableMove(InputEvent last, InputEvent next) =>
        (last.Kind == InputEventKind.PointerMove && next.Kind == InputEventKind.PointerMove)
        || (last.Kind == InputEventKind.TouchMove && next.Kind == InputEventKind.TouchMove && last.FingerId == next.FingerId);

    private void ApplyToState(ValueList<InputEvent> events)
    {
        Array.Clear(_buttonDown);
        Array.Clear(_buttonUp);
        Array.Clear(_keyDown);
        Array.Clear(_keyUp);
        _touches.RemoveAll(static t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < _touches.Count; i++)
            _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };

        foreach (ref readonly var e in events)
        {
            var p = ToScreen(e.Position);
            switch (e.Kind)
            {
                case InputEventKind.PointerMove:
                    MousePosition = p;
                    break;
                case InputEventKind.PointerDown when InRange(e.Button):
                    MousePosition = p;
                    _buttonDown[e.Button] = true;
                    _buttonHeld[e.Button] = true;
                    break;
                case InputEventKind.PointerUp when InRange(e.Button):
                    MousePosition = p;
                    _buttonUp[e.Button] = true;
                    _buttonHeld[e.Button] = false;
                    break;
                case InputEventKind.KeyDown:
                    _keyDown[(int)e.Key] = true;
                    _keyHeld[(int)e.Key] = true;
                    break;
                case InputEventKind.KeyUp:
                    _keyUp[(int)e.Key] = true;
                    _keyHeld[(int)e.Key] = false;
                    break;
                case InputEventKind.TouchDown:
                    SetTouch(e.FingerId, p, TouchPhase.Began);
                    break;
                case InputEventKind.TouchMove:
                    SetTouch(e.FingerId, p, TouchPhase.Moved);
                    break;
                case InputEventKind.TouchUp:
                    SetTouch(e.FingerId, p, TouchPhase.Ended);
                    break;
                case InputEventKind.TouchCancel:
                    SetTouch(e.FingerId, p, TouchPhase.Canceled);
                    break;
            }
        }
    }

    private void SetTouch(long finger, Vector2 p, TouchPhase phase)
    {
        for (int i = 0; i < _touches.Count; i++)
        {
            var t = _touches[i];
            if (t.FingerId != finger)
                continue;
            // A finger that began this frame reports Began even if it also moved.
            var kept = t.Phase == TouchPhase.Began && phase == TouchPhase.Moved ? TouchPhase.Began : phase;
            _touches[i] = new Touch(finger, p, t.DeltaPosition + (p - t.Position), kept);
            return;
        }
        if (phase is TouchPhase.Began or TouchPhase.Moved)
            _touches.Add(new Touch(finger, p, Vector2.Zero, TouchPhase.Began));
    }

    /// <summary>The one place where window pixels (origin top-left) become screen pixels (origin bottom-left).</summary>
    public Vector2 ToScreen(Vector2 windowPixels) => new(windowPixels.X, _screenHeight - windowPixels.Y);

    private static bool InRange(int button) => button is >= 0 and < ButtonCount;
}
