using LogicLands.Platform.Scenes;

namespace LogicLands.Game.Tests.Fixtures;

/// <summary>Counts the creation, enable and start hooks it receives.</summary>
public sealed class HookCounter : Component
{
    public int Awakes;
    public int Enables;
    public int Starts;

    protected override void Awake() => Awakes++;
    protected override void OnEnable() => Enables++;
    protected override void Start() => Starts++;
}
