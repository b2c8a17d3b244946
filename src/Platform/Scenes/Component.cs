using System.Collections;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Routines;

namespace LogicLands.Platform.Scenes;

/// <summary>
/// A behaviour attached to a scene object. The engine calls the hooks in its frame order; a hook
/// that throws is logged with its name, the class and the object, and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The scene object this component sits on; set before any hook runs.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;
    public Engine Engine => SceneObject.Engine;
    public string Name => SceneObject.Name;

    /// <summary>Whether the component wants its hooks; it gets them only while its object is active too.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            SceneObject?.Engine.Lifecycle.RefreshEnabledState(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && SceneObject.ActiveInHierarchy && !IsDestroyed;

    /// <summary>Lower values draw on top and take GUI input first.</summary>
    public int GuiDepth { get; set; }

    internal bool HasAwoken { get; set; }
    internal bool HasStarted { get; set; }
    internal bool IsEnabledState { get; set; }
    internal bool IsDestroyed { get; set; }
    internal bool WantsDestroy { get; set; }

    /// <summary>
    /// Whether the class has GUI to draw (overrides <see cref="OnGui"/>): looked up once here, as
    /// every GUI pass of every frame asks it of every component.
    /// </summary>
    internal bool DrawsGui { get; }

    protected Component() => DrawsGui = Lifecycle.DrawsGui(GetType());

    /// <summary>Runs once when the component is created in a live scene, after every field is set.</summary>
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    /// <summary>Runs once before the component's first frame update.</summary>
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    /// <summary>Runs in every GUI pass of a frame; read <c>Engine.Gui.Event</c> for the pass type.</summary>
    protected virtual void OnGui() { }
    protected virtual void OnDestroy() { }

    /// <summary>The engine's one way into the hooks, so subclasses only ever see them as protected.</summary>
    internal void RunHook(Hook hook)
    {
        switch (hook)
        {
            case Hook.Awake: Awake(); break;
            case Hook.OnEnable: OnEnable(); break;
            case Hook.OnDisable: OnDisable(); break;
            case Hook.Start: Start(); break;
            case Hook.Update: Update(); break;
            case Hook.LateUpdate: LateUpdate(); break;
            case Hook.OnGui: OnGui(); break;
            case Hook.OnDestroy: OnDestroy(); break;
        }
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a delayed routine owned by this component; its first step runs now.</summary>
    public Routine StartRoutine(IEnumerator steps) => Engine.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on {SceneObject?.Name}";
}
