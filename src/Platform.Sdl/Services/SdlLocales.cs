/*
 * Copies SDL's native locale array into managed strings in the same order; a null array gives an
 * empty list.
 */
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace LogicLands.Platform.Sdl.Services;

/// <summary>The user's preferred locales as SDL reports them, best first ("en-US", "de").</summary>
internal static unsafe class SdlLocales
{
    public static IReadOnlyList<string> Read()
    {
        var result = new List<string>();
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        if (locales == null)
            return result;
        for (int i = 0; i < count; i++)
        {
            var language = Marshal.PtrToStringUTF8((IntPtr)locales[i]->language);
            if (string.IsNullOrEmpty(language))
                continue;
            var country = Marshal.PtrToStringUTF8((IntPtr)locales[i]->country);
            // Language "en" with country "US" gives "en-US"; without a country, "de" stays "de".
            result.Add(string.IsNullOrEmpty(country) ? language : $"{language}-{country}");
        }
        // The array and its strings are one allocation, so this single call frees them all.
        SDL_free(locales);
        return result;
    }
}
