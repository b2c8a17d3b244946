/*
 * Compares an engine frame with a hand-written SDL3 loop that draws the same star layout. Each
 * side has its own setup, and BenchmarkDotNet runs only the one whose target is being measured, so
 * the other side's fields stay null. InterleavedSpriteRounds instead calls both setups on one
 * instance and alternates the two frame methods. CleanUp has to cope with either case.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Scenes;
using LogicLands.Platform.Sdl;
using SDL;
using static SDL.SDL3;

namespace LogicLands.SdlBench;

/// <summary>
/// One frame with 500 turned star sprites from the game's common atlas, off-screen: the whole engine frame
/// (updates, GUI passes, render lists, drawing, present) against a bare SDL3 loop that draws the
/// same sprites with SDL_RenderTextureRotated and presents. Once with SDL's software renderer,
/// once with OpenGL (Mesa's llvmpipe where there is no graphics card).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 12)]
public unsafe class SpriteFrameBenchmarks
{
    [Params("software", "opengl")]
    public string Renderer { get; set; } = "software";

    private (Vector2 Position, float Degrees, int Kind)[] _layout = [];
    /// <summary>
    /// Filled by the bare setup only; the engine setup needs the definitions just long enough to
    /// read their ids.
    /// </summary>
    private SpriteDefinition[] _stars = [];
    private SdlBackend? _backend;
    private Engine? _engine;
    private SDL_Window* _window;
    private SDL_Renderer* _renderer;
    private SDL_Texture* _atlas;

    [GlobalSetup(Target = nameof(Engine_frame))]
    public void SetUpEngine()
    {
        // The hints come first because SDL reads them when it starts video and creates the
        // renderer.
        Headless.UseHeadlessDrivers(Renderer);
        _layout = SpriteField.Layout();
        var log = new Log();
        _backend = new SdlBackend(new SdlBackendOptions { WindowWidth = SpriteField.Width, WindowHeight = SpriteField.Height, Muted = true, LimitFrameRate = false }, log);
        _backend.OpenWindow();
        _engine = new Engine(_backend, log);
        var cameraObject = _engine.CreateObject("Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>().BackgroundColor = new Color(0.56f, 0.83f, 0.94f);
        var (collection, stars) = SpriteField.LoadStars();
        for (int i = 0; i < _layout.Length; i++)
        {
            var (position, degrees, kind) = _layout[i];
            var obj = _engine.CreateObject($"Sprite {i}");
            // A depth of its own for each sprite, from 0 to 0.499, fixes the draw order. The
            // camera stands at -10, so a higher index is farther away; the bare loop counts down
            // to match.
            obj.Transform.Position = new Vector3(position, i * 0.001f);
            obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
            var sprite = obj.AddComponent<Sprite>();
            sprite.Collection = collection;
            sprite.SpriteId = stars[kind].Id;
        }
        // The check below reads the last frame and the atlas handle, so one frame has to run
        // before it.
        _engine.Step(1f / 60f);
        // The figures must come from a full scene, not from sprites that failed to load.
        if (_engine.LastFrame.Cameras[0].Items.Count != SpriteField.Count || collection.Atlas.BackendHandle is null)
            throw new InvalidOperationException("The benchmark scene does not draw its 500 sprites.");
    }

    [GlobalSetup(Target = nameof(Bare_SDL3_loop))]
    public void SetUpBare()
    {
        Headless.UseHeadlessDrivers(Renderer);
        _layout = SpriteField.Layout();
        SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        _window = SDL_CreateWindow("Bare", SpriteField.Width, SpriteField.Height, 0);
        _renderer = SDL_CreateRenderer(_window, (byte*)null);
        var surface = SDL_LoadPNG(SpriteField.AtlasPath);
        _atlas = SDL_CreateTextureFromSurface(_renderer, surface);
        // The texture holds its own copy of the pixels, so the surface can go at once.
        SDL_DestroySurface(surface);
        // A PNG that fails to load gives a null surface, and no texture can be made from that, so
        // this one test covers both steps.
        if (_atlas == null)
            throw new InvalidOperationException($"The atlas {SpriteField.AtlasPath} did not load: {SDL_GetError()}");
        _stars = SpriteField.LoadStars().Stars;
    }

    [Benchmark(Baseline = true)]
    public void Bare_SDL3_loop()
    {
        // Matches the engine camera's background to within one step per channel: 0.56 * 255 =
        // 142.8, drawn as 143.
        SDL_SetRenderDrawColor(_renderer, 143, 211, 240, 255);
        SDL_RenderClear(_renderer);
        // Far to near, as the engine sorts them.
        for (int i = _layout.Length - 1; i >= 0; i--)
        {
            var (position, degrees, kind) = _layout[i];
            var star = _stars[kind];
            var pixels = star.PixelRect;
            // The width serves for both sides, so the stars are drawn as squares. One unit is 320
            // pixels: a star at (0.5, 0.25) has its centre at x = 480 + 160 = 640 and y = 320 - 80
            // = 240, and half the size is taken off to reach the corner. Y is subtracted because
            // SDL counts downwards.
            float size = star.Size.X * SpriteField.PixelsPerUnit;
            var src = new SDL_FRect { x = pixels.X, y = pixels.Y, w = pixels.Width, h = pixels.Height };
            var dst = new SDL_FRect
            {
                x = SpriteField.Width / 2f + position.X * SpriteField.PixelsPerUnit - size / 2f,
                y = SpriteField.Height / 2f - position.Y * SpriteField.PixelsPerUnit - size / 2f,
                w = size,
                h = size,
            };
            // SDL turns clockwise for positive angles, hence the minus sign. The null centre makes
            // it turn the sprite about the middle of the target rectangle.
            SDL_RenderTextureRotated(_renderer, _atlas, &src, &dst, -degrees, null, SDL_FlipMode.SDL_FLIP_NONE);
        }
        SDL_RenderPresent(_renderer);
    }

    [Benchmark]
    public void Engine_frame() => _engine!.Step(1f / 60f);

    [GlobalCleanup]
    public void CleanUp()
    {
        // Null when only the engine side was set up. The order below matters, as the texture
        // belongs to the renderer and the renderer to the window.
        if (_renderer != null)
        {
            SDL_DestroyTexture(_atlas);
            SDL_DestroyRenderer(_renderer);
            SDL_DestroyWindow(_window);
            _renderer = null;
            // With a backend present, quitting here would end SDL before the engine and backend
            // are disposed.
            if (_backend is null)
                SDL_Quit();
        }
        if (_backend is not null)
        {
            // The backend's disposal ends SDL, so it goes last.
            _engine!.Dispose();
            _backend.Dispose();
            _backend = null;
        }
    }
}
