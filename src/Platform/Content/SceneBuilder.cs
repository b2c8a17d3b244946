/*
 * Turns the JSON of a scene or template into live but unplaced objects. Create checks the file's
 * shape, makes the objects with their components, then links parents and switches objects off. On
 * the way it fills two shared stores: the id table, and a list of field values that SetFields
 * works through later. SetFields must run after Create and while the JsonFile is still open,
 * because the stored JSON elements read from its document. Build runs both steps; a caller that
 * needs the roots before any field is set calls them separately.
 */
using System.Numerics;
using System.Text.Json;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Content;

/// <summary>
/// Builds the detached object tree of a parsed scene or template file, in two passes: first every
/// object and component (with ids, transforms, parents and flags), then every field, so a field may
/// refer to an object that comes later in the file. Each bad entry logs one error line naming the
/// file, the object and the field, and is skipped; the rest of the file still builds.
/// </summary>
internal sealed class SceneBuilder : ISceneReferences
{
    /// <summary>
    /// Used only to report unknown keys, so a key the builder learns to read must be added here too
    /// or it is logged as unknown. Matching is case-sensitive: "Name" is reported, "name" is not.
    /// </summary>
    private static readonly HashSet<string> ObjectKeys = ["id", "name", "active", "parent", "position", "rotation", "scale", "keepAcrossLoads", "components"];
    private static readonly HashSet<string> ComponentKeys = ["id", "type", "enabled", "fields"];

    private readonly Engine _engine;
    /// <summary>
    /// Borrowed: the builder does not dispose it, so the caller keeps it open until SetFields has
    /// returned.
    /// </summary>
    private readonly JsonFile _file;
    /// <summary>
    /// Objects and components share one range of ids, so a component cannot reuse the number of an
    /// object.
    /// </summary>
    private readonly Dictionary<int, object> _ids = [];
    // Pairs as small classes rather than tuples: lists and queries over a reference type run the
    // runtime's precompiled shared code, where a tuple of ours would be compiled on every first start.
    private sealed record PendingFields(Component Component, JsonElement Fields);
    /// <summary>
    /// Keeps an object beside its JSON entry, so the parent and active steps can go back to the
    /// entry once all objects exist.
    /// </summary>
    private sealed record BuiltObject(SceneObject Object, JsonElement Entry);

    /// <summary>
    /// Filled by CreateComponent, emptied by SetFields. A component without a "fields" object never
    /// enters it.
    /// </summary>
    private readonly List<PendingFields> _pendingFields = [];

    public SceneBuilder(Engine engine, JsonFile file)
    {
        _engine = engine;
        _file = file;
    }

    public ResourceStore Resources => _engine.Resources;

    /// <summary>
    /// Gives an object or a component, so callers must check which one they got. Ids become known
    /// as Create proceeds; the full table is there only once its first loop has ended.
    /// </summary>
    public object? Find(int id) => _ids.TryGetValue(id, out var found) ? found : null;

    /// <summary>Builds everything, fields included, and gives the root objects in file order.</summary>
    public IReadOnlyList<SceneObject> Build()
    {
        var roots = Create();
        SetFields();
        return roots;
    }

    /// <summary>The first pass: objects, components, transforms, parents and flags; no field values yet.</summary>
    public IReadOnlyList<SceneObject> Create()
    {
        // With a malformed file this logs one line and leaves both stores empty, so a following
        // SetFields does nothing.
        if (ShapeProblem(_file) is { } problem)
        {
            _engine.Log.Error(problem);
            return [];
        }
        var list = _file.Document!.RootElement.GetProperty("objects");

        var built = new List<BuiltObject>();
        // Counts skipped entries too, so "#2" in a log line is the third entry of the array even
        // if an earlier one was bad.
        int index = 0;
        foreach (var entry in list.EnumerateArray())
        {
            var obj = CreateObject(entry, index++);
            if (obj is not null)
                built.Add(new BuiltObject(obj, entry));
        }
        // Needs its own loop, since a child may stand before its parent in the file and the
        // parent's id would not be registered yet.
        foreach (var (obj, entry) in built)
            AttachToParent(obj, entry);
        foreach (var (obj, entry) in built)
        {
            // Only a literal false acts. A missing, true or malformed value leaves the object as
            // it was created.
            if (entry.TryGetProperty("active", out var active) && ReadBool(obj, "'active'", active) is false)
                obj.SetActive(false);
        }
        // Roots are judged by the actual parent, not by the "parent" key, so an object whose
        // parent was refused counts as one. With ids 1, 2 (parent 1) and 3 (parent 9, absent), the
        // result is 1 and 3.
        return [.. built.Select(b => b.Object).Where(o => o.Transform.Parent is null)];
    }

    /// <summary>Why the file is not a scene at all (nothing can be built from it), or null.</summary>
    public static string? ShapeProblem(JsonFile file)
    {
        // Must come first: a file with a problem has no document, and the next line relies on
        // there being one.
        if (file.Problem is not null)
            return file.Problem;
        var root = file.Document!.RootElement;
        return root.ValueKind == JsonValueKind.Object && root.TryGetProperty("objects", out var list) && list.ValueKind == JsonValueKind.Array
            ? null
            : $"{file.FileName}: expected an object with an \"objects\" array; nothing built";
    }

    /// <summary>The second pass: every component's field values.</summary>
    public void SetFields()
    {
        foreach (var (component, fields) in _pendingFields)
            SetFields(component, fields);
        // The list is used up here, so a second call does not set the fields again.
        _pendingFields.Clear();
    }

    /// <summary>
    /// Gives null only for an entry that is not a JSON object. Other mistakes inside the entry are
    /// logged and the object is still returned.
    /// </summary>
    private SceneObject? CreateObject(JsonElement entry, int index)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            _engine.Log.Error($"{_file.FileName}: object #{index}: expected an object entry, got {entry.ValueKind}");
            return null;
        }
        // A missing or non-string name becomes the entry's index, such as "#3", so that later log
        // lines can still point at the object. The wrong kind is reported below, once there is an
        // object to name.
        string name = entry.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : $"#{index}";
        var obj = _engine.CreateDetachedObject(name);
        foreach (var p in entry.EnumerateObject())
        {
            if (!ObjectKeys.Contains(p.Name))
                Error(obj, $"'{p.Name}'", "unknown key");
        }
        if (entry.TryGetProperty("name", out n) && n.ValueKind != JsonValueKind.String)
            Error(obj, "'name'", $"expected a string, got {n.GetRawText()}");
        // Registered before the components, so if one of them repeats the object's id, the object
        // keeps it.
        RegisterId(obj, obj, entry);
        ReadTransform(obj, entry);
        if (entry.TryGetProperty("keepAcrossLoads", out var keep) && ReadBool(obj, "'keepAcrossLoads'", keep) is true)
            obj.KeepAcrossLoads = true;

        if (entry.TryGetProperty("components", out var components))
        {
            if (components.ValueKind != JsonValueKind.Array)
                Error(obj, "'components'", $"expected an array, got {components.ValueKind}");
            else
            {
                foreach (var c in components.EnumerateArray())
                    CreateComponent(obj, c);
            }
        }
        return obj;
    }

    private void CreateComponent(SceneObject obj, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("type", out var typeName) || typeName.ValueKind != JsonValueKind.String)
        {
            Error(obj, "component", $"expected an entry with a \"type\" name, got {FieldValueReader.Shorten(entry)}");
            return;
        }
        string typeText = typeName.GetString()!;
        // The name is looked up in the engine's type registry. An unknown type drops the whole
        // component, its id and fields included, so references to that id will not resolve.
        var type = _engine.Scenes.Types.Find(typeText, out var problem);
        if (type is null)
        {
            Error(obj, $"component '{typeText}'", problem + "; component skipped");
            return;
        }
        foreach (var p in entry.EnumerateObject())
        {
            if (!ComponentKeys.Contains(p.Name))
                Error(obj, $"component '{typeText}', '{p.Name}'", "unknown key");
        }
        Component component;
        try
        {
            // A constructor that throws arrives wrapped in a TargetInvocationException, which is
            // why the log line prefers the inner exception's message. The object and its other
            // components carry on.
            component = obj.CreateDetached(type);
        }
        catch (Exception e) when (e is System.Reflection.TargetInvocationException or MissingMethodException or ArgumentException)
        {
            Error(obj, $"component '{typeText}'", $"cannot be created: {(e.InnerException ?? e).Message}");
            return;
        }
        RegisterId(obj, component, entry);
        if (entry.TryGetProperty("enabled", out var enabled) && ReadBool(obj, $"component '{typeText}', 'enabled'", enabled) is false)
            component.Enabled = false;
        if (entry.TryGetProperty("fields", out var fields))
        {
            // Only stored for now: a value may name an id from an entry that has not been read
            // yet.
            if (fields.ValueKind == JsonValueKind.Object)
                _pendingFields.Add(new PendingFields(component, fields));
            else
                Error(obj, $"component '{typeText}', 'fields'", $"expected an object, got {fields.ValueKind}");
        }
    }

    private void SetFields(Component component, JsonElement fields)
    {
        var type = component.GetType();
        foreach (var p in fields.EnumerateObject())
        {
            string where = $"field '{type.Name}.{p.Name}'";
            var field = StoredFields.Find(type, p.Name);
            if (field is null)
            {
                // Reached only to word the error: it tells a field that exists but is not stored
                // from a name the type does not have. Neither is set.
                bool notStored = FieldDescriptor.AllFieldsOf(type).Any(f => f.Name == p.Name);
                Error(component.SceneObject, where, notStored ? "the field is not stored" : "unknown field");
                continue;
            }
            try
            {
                // The builder passes itself as the source of ids and resources, so a value in the
                // file can resolve to an object, a component or an asset. An unreadable value
                // leaves the field untouched and the loop goes on.
                if (FieldValueReader.TryRead(p.Value, field.FieldType, this, out var value, out var problem))
                    field.SetValue(component, value);
                else
                    Error(component.SceneObject, where, problem + "; the field keeps its default");
            }
            catch (Exception e) when (e is System.Reflection.TargetInvocationException or ArgumentException or MissingMethodException)
            {
                // A property setter or a data object's constructor of the game's own code threw.
                Error(component.SceneObject, where, $"setting it failed: {(e.InnerException ?? e).Message}");
            }
        }
    }

    private void ReadTransform(SceneObject obj, JsonElement entry)
    {
        var t = obj.Transform;
        if (entry.TryGetProperty("position", out var pos))
        {
            // Two numbers place the object at z 0: [3, 4] becomes (3, 4, 0).
            if (FieldValueReader.TryNumbers(pos, 2, 3, out var v))
                t.LocalPosition = new Vector3(v[0], v[1], v.Length > 2 ? v[2] : 0);
            else
                Error(obj, "'position'", $"expected an array of 2 or 3 numbers, got {FieldValueReader.Shorten(pos)}");
        }
        if (entry.TryGetProperty("rotation", out var rot))
        {
            // The count picks the meaning: three numbers are angles to convert, four are the
            // quaternion's x, y, z, w used just as written.
            if (FieldValueReader.TryNumbers(rot, 3, 4, out var v))
                t.LocalRotation = v.Length == 4 ? new Quaternion(v[0], v[1], v[2], v[3]) : EulerAngles.ToQuaternion(new Vector3(v[0], v[1], v[2]));
            else
                Error(obj, "'rotation'", $"expected three angles or [x, y, z, w], got {FieldValueReader.Shorten(rot)}");
        }
        if (entry.TryGetProperty("scale", out var scale))
        {
            // The missing third number is 1 here, not 0 as for a position, so [2, 3] becomes (2,
            // 3, 1) and the depth is not flattened.
            if (FieldValueReader.TryNumbers(scale, 2, 3, out var v))
                t.LocalScale = new Vector3(v[0], v[1], v.Length > 2 ? v[2] : 1);
            else
                Error(obj, "'scale'", $"expected an array of 2 or 3 numbers, got {FieldValueReader.Shorten(scale)}");
        }
    }

    private void AttachToParent(SceneObject obj, JsonElement entry)
    {
        // A missing parent and an explicit null both mean a root and log nothing.
        if (!entry.TryGetProperty("parent", out var parent) || parent.ValueKind == JsonValueKind.Null)
            return;
        if (parent.ValueKind != JsonValueKind.Number || !parent.TryGetInt32(out int id))
        {
            Error(obj, "'parent'", $"expected an object id or null, got {FieldValueReader.Shorten(parent)}; kept as a root");
            return;
        }
        // An id that belongs to a component is refused just like an unknown one.
        if (Find(id) is not SceneObject parentObject)
        {
            Error(obj, "'parent'", $"id {id} is not an object of the file; kept as a root");
            return;
        }
        try
        {
            // The pose was already stored as local values, so it is meant relative to the parent
            // and must not be recomputed from the world pose. Links are made in file order: if 1
            // names 2 and 2 names 1, object 1 goes under 2, then the second link is refused and 2
            // stays a root.
            obj.Transform.SetParent(parentObject.Transform, keepWorldPose: false);
        }
        catch (InvalidOperationException)
        {
            Error(obj, "'parent'", $"id {id} would make a loop of parents; kept as a root");
        }
    }

    private void RegisterId(SceneObject obj, object entity, JsonElement entry)
    {
        if (!entry.TryGetProperty("id", out var id))
            return;
        // Fractions and numbers outside the 32-bit range fail here too. The object or component is
        // still built, but nothing can refer to it.
        if (id.ValueKind != JsonValueKind.Number || !id.TryGetInt32(out int value))
            Error(obj, "'id'", $"expected a whole number, got {FieldValueReader.Shorten(id)}");
        else if (!_ids.TryAdd(value, entity))
            Error(obj, "'id'", $"id {value} is used twice; references to it mean the first one");
    }

    /// <summary>
    /// Null means the value was bad and has been logged. Callers test for the one value that
    /// changes something, so null leaves the default in place.
    /// </summary>
    private bool? ReadBool(SceneObject obj, string where, JsonElement value)
    {
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return value.GetBoolean();
        Error(obj, where, $"expected true or false, got {FieldValueReader.Shorten(value)}");
        return null;
    }

    private void Error(SceneObject obj, string where, string problem) =>
        _engine.Log.Error($"{_file.FileName}: object '{obj.Name}', {where}: {problem}");
}
