using LogicLands.Platform.Audio;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Tests.Fixtures;

/// <summary>Pauses its object's audio source at creation, as a music player does while the music switch is off.</summary>
public sealed class PauseSourceOnAwake : Component
{
    protected override void Awake() => GetComponent<AudioSource>()!.Pause();
}
