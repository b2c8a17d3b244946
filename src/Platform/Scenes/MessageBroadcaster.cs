/*
 * Calls a method by name through reflection across an object tree. Broadcast walks the objects and
 * their components and looks the method up by runtime type. Find does the search once per type and
 * name, and its result is cached, misses included.
 */
using System.Collections.Concurrent;
using System.Reflection;
using LogicLands.Platform.Diagnostics;

namespace LogicLands.Platform.Scenes;

/// <summary>Calls a named parameterless method on every component of an object tree that declares one.</summary>
internal sealed class MessageBroadcaster(Log log)
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    // By class, then by method name: keys the runtime has precompiled code for (a pair would not).
    private readonly ConcurrentDictionary<Type, ConcurrentDictionary<string, MethodInfo?>> _methods = new();

    public void Broadcast(SceneObject root, string method)
    {
        // Both lists are snapshots, as a called method may add or remove objects or components.
        foreach (var obj in root.SelfAndDescendants().ToList())
        {
            foreach (var c in obj.Components.ToList())
            {
                // A method called earlier in this broadcast may have led to the component's
                // destruction.
                if (c.IsDestroyed)
                    continue;
                var type = c.GetType();
                var m = _methods.GetOrAdd(type, static _ => new ConcurrentDictionary<string, MethodInfo?>()).GetOrAdd(method, Find, type);
                if (m is null)
                    continue;
                try
                {
                    m.Invoke(c, null);
                }
                catch (TargetInvocationException e)
                {
                    // Reflection wraps what the method threw, so the inner exception is the one
                    // worth logging.
                    log.Error($"Exception in {method} of {c.GetType().Name} on {obj.Name}: {e.InnerException}");
                }
            }
        }
    }

    private static MethodInfo? Find(string name, Type type)
    {
        // Goes from the most derived class upwards, one class at a time, because a plain lookup on
        // the derived type would miss private methods of its base classes.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(name, Flags | BindingFlags.DeclaredOnly, binder: null, Type.EmptyTypes, modifiers: null);
            if (m is not null)
                return m;
        }
        return null;
    }
}
