/*
 * Translates an SDL key code in one stateless switch, folding the back key into Escape and keypad
 * Enter into Enter.
 */
using LogicLands.Platform.Input;
using SDL;

namespace LogicLands.Platform.Sdl.Input;

/// <summary>SDL key codes to the keys the game can ask for; everything else is <see cref="Key.None"/>.</summary>
internal static class SdlKeyMap
{
    /// <summary>
    /// The range arms map by offset, so Key must number A to Z, D0 to D9 and F1 to F12
    /// consecutively: SDLK_C lies 2 past SDLK_A and gives Key.A + 2.
    /// </summary>
    public static Key ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 => Key.D0 + (int)(code - SDL_Keycode.SDLK_0),
        >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => Key.F1 + (int)(code - SDL_Keycode.SDLK_F1),
        _ => Key.None,
    };
}
