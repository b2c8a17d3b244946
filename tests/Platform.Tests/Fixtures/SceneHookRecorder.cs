using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Tests.Fixtures;

/// <summary>Writes "hook OBJECT.Hook" to the engine's log for each hook it gets, so tests can assert the order.</summary>
public sealed class SceneHookRecorder : Component
{
    public const string Prefix = "hook ";

    /// <summary>When set, Awake records its name too: proof that fields are set before creation hooks.</summary>
    public SceneObject? partner;

    private void Record(string hook) => Engine.Log.Info($"{Prefix}{SceneObject.Name}.{hook}");

    protected override void Awake() => Record(partner is null ? nameof(Awake) : $"{nameof(Awake)} partner={partner.Name}");
    protected override void OnEnable() => Record(nameof(OnEnable));
    protected override void OnDisable() => Record(nameof(OnDisable));
    protected override void Start() => Record(nameof(Start));
    protected override void OnDestroy() => Record(nameof(OnDestroy));

    /// <summary>The recorded hooks since the log was last cleared, as "OBJECT.Hook".</summary>
    public static string[] Recorded(HeadlessHost host) =>
        [.. host.Log.Messages(LogLevel.Info).Where(m => m.StartsWith(Prefix, StringComparison.Ordinal)).Select(m => m[Prefix.Length..])];
}
