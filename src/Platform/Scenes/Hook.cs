namespace LogicLands.Platform.Scenes;

/// <summary>The component hooks, in the names used in log lines.</summary>
public enum Hook
{
    Awake,
    OnEnable,
    OnDisable,
    Start,
    Update,
    LateUpdate,
    OnGui,
    OnDestroy,
}
