using LogicLands.Platform.Hosting;

namespace LogicLands.Game.Foundation;

/// <summary>
/// A component kept once per run: loaded from an object template of the resource store on first
/// use and never placed into a scene, so it survives every scene change.
/// </summary>
public abstract class SingletonTemplate : CheckedBehaviour
{
    private static readonly Dictionary<Type, CheckedBehaviour?> templates = [];

    /// <summary>
    /// The <typeparamref name="T"/> component of the template named <paramref name="templateName"/>,
    /// initialised on first use (a template that is not placed gets no creation hook). A missing
    /// template or component is logged once and stays missing for the run.
    /// </summary>
    protected static T? GetSingletonTemplateComponent<T>(string templateName) where T : CheckedBehaviour
    {
        if (templates.TryGetValue(typeof(T), out var known))
            return (T?)known;

        var engine = Engine.Current;
        T? component = null;
        var template = engine.Resources.LoadTemplate(templateName);
        if (template is null)
        {
            engine.Log.Error("Template " + templateName + " has not been found in the resource store");
        }
        else
        {
            component = template.GetComponent<T>();
            if (component is null)
                engine.Log.Error("Template " + templateName + " carries no " + typeof(T).Name + " component");
        }
        templates[typeof(T)] = component;
        component?.InitCheckedBehaviour();
        return component;
    }

    internal static void ResetClassWideState() => templates.Clear();
}
