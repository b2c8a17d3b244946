/*
 * Feeds hand-built SDL events to SdlEventTranslator.TryTranslate and compares the engine's
 * InputEvent, or null where an event must be dropped. Button and Finger fill the part of the SDL
 * event that belongs to their type, and Translate runs it with the fixed Retina scale. Mouse
 * positions go in as window points and finger positions as fractions of the window, yet both must
 * come out as drawable pixels.
 */
using System.Numerics;
using LogicLands.Platform.Input;
using LogicLands.Platform.Sdl.Input;
using SDL;
using static SDL.SDL3;

namespace LogicLands.App.Tests.Backend;

public class SdlEventTranslatorTests
{
    /// <summary>A high-density window: 480 x 320 points drawn as 960 x 640 pixels.</summary>
    private static readonly PointerScale Retina = new(2f, 2f, 960, 640);

    /// <summary>
    /// A refused event becomes null, so a test can tell "no event" from a wrong one with a single
    /// assert.
    /// </summary>
    private static InputEvent? Translate(SDL_Event e) =>
        SdlEventTranslator.TryTranslate(in e, Retina, out var translated) ? translated : null;

    private static SDL_Event Button(SDL_EventType type, byte button, float x, float y, SDL_MouseID which = default)
    {
        var e = new SDL_Event();
        // SDL_Event is a union whose members all start with the type, so writing it here also sets
        // the type seen through the other members.
        e.button.type = type;
        e.button.button = button;
        e.button.down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN;
        e.button.x = x;
        e.button.y = y;
        e.button.which = which;
        return e;
    }

    private static SDL_Event Finger(SDL_EventType type, ulong finger, float x, float y)
    {
        var e = new SDL_Event();
        e.tfinger.type = type;
        e.tfinger.fingerID = (SDL_FingerID)finger;
        e.tfinger.x = x;
        e.tfinger.y = y;
        return e;
    }

    /// <summary>
    /// SDL counts left 1, middle 2, right 3, while the engine wants 0, 2, 1. Merely subtracting one
    /// would swap the middle and right buttons.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(2, 2)]
    public void Mouse_buttons_arrive_in_drawable_pixels_with_the_engines_numbers(byte sdlButton, int engineButton)
    {
        // The point (100, 50) times the scale of 2 gives the pixel (200, 100).
        Assert.Equal(InputEvent.PointerDown(new Vector2(200f, 100f), engineButton),
            Translate(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, sdlButton, 100f, 50f)));
        Assert.Equal(InputEvent.PointerUp(new Vector2(200f, 100f), engineButton),
            Translate(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, sdlButton, 100f, 50f)));
    }

    [Fact]
    public void A_finger_arrives_once_as_a_touch_and_never_as_the_mouse_SDL_makes_up_from_it()
    {
        var touch = Translate(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 7, 0.5f, 0.25f));
        var fakeMouse = Translate(Button(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 1, 240f, 80f, SDL_TOUCH_MOUSEID));

        // Half of 960 and a quarter of 640 give (480, 160). The made-up mouse press at (240, 80)
        // points is the same pixel, so only its mouse id tells it apart.
        Assert.Equal(InputEvent.TouchDown(7, new Vector2(480f, 160f)), touch);
        Assert.Null(fakeMouse);
    }

    [Theory]
    [InlineData(SDL_EventType.SDL_EVENT_FINGER_MOTION, InputEventKind.TouchMove)]
    [InlineData(SDL_EventType.SDL_EVENT_FINGER_UP, InputEventKind.TouchUp)]
    [InlineData(SDL_EventType.SDL_EVENT_FINGER_CANCELED, InputEventKind.TouchCancel)]
    public void Finger_phases_keep_their_finger_and_pixel_position(SDL_EventType type, InputEventKind kind) =>
        Assert.Equal(new InputEvent(kind, new Vector2(96f, 640f), FingerId: 3), Translate(Finger(type, 3, 0.1f, 1f)));

    [Fact]
    public void Held_keys_repeating_are_not_new_presses()
    {
        var e = new SDL_Event();
        e.key.type = SDL_EventType.SDL_EVENT_KEY_DOWN;
        e.key.key = SDL_Keycode.SDLK_ESCAPE;
        e.key.down = true;
        var first = Translate(e);
        // Only the repeat flag changes between the two translations, so it alone must turn the
        // press into null.
        e.key.repeat = true;

        Assert.Equal(InputEvent.KeyDown(Key.Escape), first);
        Assert.Null(Translate(e));
    }

    [Theory]
    [InlineData(SDL_EventType.SDL_EVENT_QUIT)]
    [InlineData(SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)]
    public void Closing_the_window_asks_the_game_to_quit(SDL_EventType type)
    {
        var e = new SDL_Event();
        e.common.type = (uint)type;

        Assert.Equal(InputEvent.Quit(), Translate(e));
    }
}
