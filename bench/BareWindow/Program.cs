using System.Diagnostics;
using System.Globalization;
using SDL;
using static SDL.SDL3;

namespace LogicLands.BareWindow;

/// <summary>
/// The smallest SDL3 program that shows a frame: the yardstick for the game's cold start. It
/// prints the same first-frame line as the game, right after its first present.
/// </summary>
internal static unsafe class Program
{
    private static int Main()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return 1;
        var window = SDL_CreateWindow("Bare", 960, 640, SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        var renderer = SDL_CreateRenderer(window, (byte*)null);
        SDL_SetRenderDrawColor(renderer, 40, 80, 120, 255);
        SDL_RenderClear(renderer);
        SDL_RenderPresent(renderer);
        // The time is read before anything is formatted, exactly as the game does.
        var presented = DateTime.UtcNow;
        double milliseconds = (presented - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"First frame presented {milliseconds:0} ms after start."));
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }
}
