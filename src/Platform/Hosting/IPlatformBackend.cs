using LogicLands.Platform.Audio;
using LogicLands.Platform.Input;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Services;

namespace LogicLands.Platform.Hosting;

/// <summary>What a host (a real window or the headless test host) supplies to the engine.</summary>
public interface IPlatformBackend
{
    IDisplay Display { get; }
    IAudioOutput Audio { get; }
    IUrlLauncher UrlLauncher { get; }

    /// <summary>The user's preferred locales, best first ("en-US", "pt_BR"...).</summary>
    IReadOnlyList<string> PreferredLocales { get; }

    /// <summary>Hands every operating-system event that arrived since the last call to the engine, in order.</summary>
    void PollEvents(InputSystem input);

    /// <summary>Draws a finished frame. The output object is reused by the next frame.</summary>
    void Present(FrameOutput frame);

    /// <summary>
    /// Called when a texture file is loaded, before anything draws it: a backend may start decoding
    /// its pixels in the background so the first frame that shows it does not wait.
    /// </summary>
    void Prepare(Texture texture)
    {
    }
}
