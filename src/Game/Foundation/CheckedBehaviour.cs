using System.Reflection;
using LogicLands.Platform.Scenes;

namespace LogicLands.Game.Foundation;

/// <summary>
/// The base of nearly every game component. At creation it links the fields that refer to required
/// sibling components, validates every editor-set field (logging a precise error for each problem,
/// never throwing), and cascades the same initialisation to the other checked components of its
/// object and the objects below it and to the checked components its fields refer to; only then
/// does the component's own <see cref="OnAwake"/> run.
/// </summary>
public abstract class CheckedBehaviour : Component
{
    private bool isInitialized;

    /// <summary>
    /// Runs once per component when the engine creates it: the checked initialisation (unless the
    /// class is added at run time and sets itself up), then the component's own creation work.
    /// </summary>
    protected sealed override void Awake()
    {
        var type = GetType();
        if (type.IsDefined(typeof(CanBeAddedInRuntimeAttribute), inherit: false))
            Engine.Log.Info("Component " + type.Name + " can be added at run time, so its creation skips the checked initialisation");
        else
            InitCheckedBehaviour();
        OnAwake();
    }

    /// <summary>
    /// Links the required components, and the first time also validates the fields and initialises
    /// everything below and linked. Safe to call any number of times: later calls only relink.
    /// </summary>
    public void InitCheckedBehaviour()
    {
        var info = CheckedTypeInfo.Of(GetType());
        LinkRequiredComponents(info);
        if (isInitialized)
            return;
        // Set before the cascade, so a cycle of references back to this component ends here.
        isInitialized = true;
        FieldValidator.Validate(this, info);
        SceneObject.BroadcastMessage(nameof(InitCheckedBehaviour));
        InitLinkedObjects(info);
    }

    /// <summary>The component's own creation work; runs after the checked initialisation.</summary>
    protected virtual void OnAwake() { }

    /// <summary>The first component of <paramref name="type"/> on this object; logs an error when there is none.</summary>
    public Component? GetRequiredComponent(Type type)
    {
        var found = SceneObject.GetComponent(type);
        if (found is null)
            LogMissingComponent(type);
        return found;
    }

    /// <inheritdoc cref="GetRequiredComponent(Type)"/>
    public T? GetRequiredComponent<T>() where T : Component => (T?)GetRequiredComponent(typeof(T));

    /// <summary>Every component of <paramref name="type"/> on this object; logs an error when there are none.</summary>
    public Component[] GetRequiredComponents(Type type)
    {
        var found = SceneObject.GetComponents(type);
        if (found.Length == 0)
            LogMissingComponent(type);
        return found;
    }

    /// <summary>The class name and the object's name, for messages: "TouchScreen on object Main Camera".</summary>
    public string PrintScriptLocation() => GetType().Name + " on object " + SceneObject.Name;

    private void LogMissingComponent(Type type) =>
        Engine.Log.Error("Component " + type.Name + " is required by " + PrintScriptLocation() + " but the component is missing");

    private void LinkRequiredComponents(CheckedTypeInfo info)
    {
        foreach (var link in info.RequiredComponentFields)
        {
            if (!link.Field.FieldType.IsArray)
            {
                link.Field.SetValue(this, GetRequiredComponent(link.ComponentType));
                continue;
            }
            var found = GetRequiredComponents(link.ComponentType);
            var typed = Array.CreateInstance(link.ComponentType, found.Length);
            Array.Copy(found, typed, found.Length);
            link.Field.SetValue(this, typed);
        }
    }

    private void InitLinkedObjects(CheckedTypeInfo info)
    {
        foreach (var field in info.LinkedCheckedFields)
        {
            switch (field.GetValue(this))
            {
                case CheckedBehaviour linked:
                    linked.InitCheckedBehaviour();
                    break;
                case Array array:
                    foreach (var element in array)
                        (element as CheckedBehaviour)?.InitCheckedBehaviour();
                    break;
            }
        }
    }

    internal static bool IsProperSubclass(Type? type) =>
        type is not null && type != typeof(CheckedBehaviour) && typeof(CheckedBehaviour).IsAssignableFrom(type);

    internal const BindingFlags AllInstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
}
