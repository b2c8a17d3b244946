/*
 * Converts parsed JSON into boxed .NET values, choosing the conversion by the target type. TryRead
 * tests the type in a fixed order and hands over to one helper per family of types; the sequence
 * and data object helpers call TryRead again for their elements and fields, so nested data is read
 * by the same rules. Ids, templates and assets are looked up through the ISceneReferences passed
 * down each call, and the class keeps no state of its own. Most helpers return whether the value
 * was read, but TryReadMathValue and TryReadAsset return whether the type is theirs and report
 * failure only through the problem text.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using LogicLands.Platform.Audio;
using LogicLands.Platform.Gui;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Content;

/// <summary>
/// Turns one JSON value of a scene file into a value of a field's type. Never throws: a value
/// that does not fit gives false and the reason, and the caller leaves the field as it was.
/// </summary>
internal static class FieldValueReader
{
    /// <summary>
    /// A true result may come with a null value, since JSON null is a valid value for strings,
    /// nullable types and reference types. Callers must therefore go by the returned flag and not
    /// test the value for null.
    /// </summary>
    public static bool TryRead(JsonElement json, Type type, ISceneReferences refs, out object? value, out string? problem)
    {
        // The branches below that accept JSON null return true without assigning anything, so they
        // rely on these two defaults.
        value = null;
        problem = null;
        if (type == typeof(string))
        {
            if (json.ValueKind == JsonValueKind.String)
                value = json.GetString();
            else if (json.ValueKind != JsonValueKind.Null)
                problem = Expected("a string", json);
            return problem is null;
        }
        if (type == typeof(bool))
        {
            if (json.ValueKind is JsonValueKind.True or JsonValueKind.False)
                value = json.GetBoolean();
            else
                problem = Expected("true or false", json);
            return problem is null;
        }
        if (type == typeof(int) || type == typeof(long))
            return TryReadInteger(json, type, out value, out problem);
        if (type == typeof(float) || type == typeof(double))
        {
            // The cast to object keeps the two branches apart: without it the conditional would
            // have the common type double, and a float field would be handed a boxed double.
            if (json.ValueKind != JsonValueKind.Number)
                problem = Expected("a number", json);
            else
                value = type == typeof(float) ? (object)(float)json.GetDouble() : json.GetDouble();
            return problem is null;
        }
        // A nullable value boxes as its underlying type, so an int? field given 5 is read exactly
        // like an int and needs no wrapping.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return json.ValueKind == JsonValueKind.Null || TryRead(json, underlying, refs, out value, out problem);
        if (type.IsEnum)
            return TryReadEnum(json, type, out value, out problem);
        // True here means only that the type is a math type; whether the value fitted is told by
        // the problem. A struct of another type falls through to the tests below.
        if (type.IsValueType && TryReadMathValue(json, type, out value, out problem))
            return problem is null;

        var element = FieldDescriptor.ElementTypeOf(type);
        if (element is not null)
            return TryReadSequence(json, type, element, refs, out value, out problem);
        // Has to come before the reference, asset and data object helpers, because they expect a
        // JSON object and would refuse null even though their messages offer it.
        if (!type.IsValueType && json.ValueKind == JsonValueKind.Null)
            return true;
        // Interface fields count as scene references: they are filled with a component that
        // implements the interface.
        if (type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type) || type.IsInterface)
            return TryReadSceneReference(json, type, refs, out value, out problem);
        if (TryReadAsset(json, type, refs.Resources, out value, out problem))
            return problem is null;
        if (StoredFields.IsDataType(type))
            return TryReadDataObject(json, type, refs, out value, out problem);

        problem = $"fields of type {type.Name} cannot be set from a file";
        return false;
    }

    private static bool TryReadInteger(JsonElement json, Type type, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        // The kind is tested first because TryGetInt32 and TryGetInt64 throw on anything but a
        // number. They return false for a fraction or a value out of range, so 2.5 is refused for
        // both types, and 3000000000 is refused for int but read for long.
        if (json.ValueKind == JsonValueKind.Number && type == typeof(int) && json.TryGetInt32(out int i))
            value = i;
        else if (json.ValueKind == JsonValueKind.Number && type == typeof(long) && json.TryGetInt64(out long l))
            value = l;
        else
            problem = Expected(type == typeof(int) ? "a whole number (int)" : "a whole number (long)", json);
        return problem is null;
    }

    private static bool TryReadEnum(JsonElement json, Type type, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        // The exact, case-sensitive name check guards Enum.Parse, which by itself would also take
        // number text such as "3" or a comma-separated list of names.
        if (json.ValueKind == JsonValueKind.String && Enum.GetNames(type).Contains(json.GetString(), StringComparer.Ordinal))
            value = Enum.Parse(type, json.GetString()!);
        else if (json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out long n) && Enum.IsDefined(type, Enum.ToObject(type, n)))
            value = Enum.ToObject(type, n);
        else
            problem = Expected($"a member of {type.Name} ({string.Join(", ", Enum.GetNames(type))})", json);
        return problem is null;
    }

    /// <summary>Vectors, quaternions, colours and rectangles; false if <paramref name="type"/> is none of them.</summary>
    private static bool TryReadMathValue(JsonElement json, Type type, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        if (type == typeof(Color))
        {
            // A string that is no valid hex colour falls on to TryNumbers, which refuses it as not
            // being an array, so both mistakes end in the same message. The array form needs its
            // fourth number: [1, 0, 0] is refused.
            if (json.ValueKind == JsonValueKind.String && Color.TryParseHex(json.GetString()!, out var hex))
                value = hex;
            else if (TryNumbers(json, 4, 4, out var c))
                value = new Color(c[0], c[1], c[2], c[3]);
            else
                problem = Expected("a colour (\"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a])", json);
            return true;
        }
        // Zero marks a type without a plain number layout. A quaternion gets zero too, so its own
        // branch must stay ahead of the test for zero.
        int count = type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : type == typeof(Vector4) || type == typeof(Rect) ? 4 : 0;
        if (type == typeof(Quaternion))
        {
            // The array length selects the form: four numbers are the components, scaled to unit
            // length so that [0, 0, 0, 2] becomes [0, 0, 0, 1], and three are angles.
            if (TryNumbers(json, 4, 4, out var q))
                value = Quaternion.Normalize(new Quaternion(q[0], q[1], q[2], q[3]));
            else if (TryNumbers(json, 3, 3, out var e))
                value = EulerAngles.ToQuaternion(new Vector3(e[0], e[1], e[2]));
            else
                problem = Expected("[x, y, z, w] or three angles in degrees", json);
            return true;
        }
        if (count == 0)
            return false;
        if (!TryNumbers(json, count, count, out var v))
        {
            problem = Expected($"an array of {count} numbers", json);
            return true;
        }
        value = type == typeof(Vector2) ? new Vector2(v[0], v[1])
            : type == typeof(Vector3) ? new Vector3(v[0], v[1], v[2])
            : type == typeof(Vector4) ? new Vector4(v[0], v[1], v[2], v[3])
            : new Rect(v[0], v[1], v[2], v[3]);
        return true;
    }

    /// <summary>Reads an array of <paramref name="min"/> to <paramref name="max"/> numbers.</summary>
    public static bool TryNumbers(JsonElement json, int min, int max, out float[] numbers)
    {
        numbers = [];
        if (json.ValueKind != JsonValueKind.Array)
            return false;
        int n = json.GetArrayLength();
        if (n < min || n > max)
            return false;
        numbers = new float[n];
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            // The array may be partly filled at this point, so callers may use the numbers only
            // when the result is true.
            if (item.ValueKind != JsonValueKind.Number)
                return false;
            numbers[i++] = (float)item.GetDouble();
        }
        return true;
    }

    private static bool TryReadSequence(JsonElement json, Type type, Type element, ISceneReferences refs, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        if (json.ValueKind == JsonValueKind.Null)
            return true;
        if (json.ValueKind != JsonValueKind.Array)
        {
            problem = Expected($"an array of {element.Name}", json);
            return false;
        }
        // The array is created with the real element type, so it can be assigned to a T[] field as
        // it is.
        var items = Array.CreateInstance(element, json.GetArrayLength());
        int i = 0;
        foreach (var item in json.EnumerateArray())
        {
            // One bad element fails the whole sequence. Each level puts its own place in front of
            // the reason, so a fault in a nested list reads like "element 2: element 0: expected a
            // number, got true".
            if (!TryRead(item, element, refs, out var v, out var why))
            {
                problem = $"element {i}: {why}";
                return false;
            }
            items.SetValue(v, i++);
        }
        if (type.IsArray)
            value = items;
        else
        {
            // The length goes to the list's capacity constructor, so the list starts out empty and
            // has to be filled with Add, not by index.
            var list = (IList)Activator.CreateInstance(type, items.Length)!;
            foreach (var item in items)
                list.Add(item);
            value = list;
        }
        return true;
    }

    private static bool TryReadSceneReference(JsonElement json, Type type, ISceneReferences refs, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        string wanted = type == typeof(SceneObject) || type == typeof(Transform)
            ? "{ \"object\": ID }, { \"template\": NAME } or null"
            : "{ \"component\": ID }, { \"object\": ID }, { \"template\": NAME } or null";
        // JSON null never gets this far, as TryRead has already accepted it. An object with
        // several entries is refused even if one of them has a known key.
        if (!TryReference(json, out var key, out var arg) || key is not ("object" or "component" or "template"))
        {
            problem = Expected(wanted, json);
            return false;
        }
        SceneObject? target;
        if (key == "template")
        {
            if (arg.ValueKind != JsonValueKind.String)
            {
                problem = Expected("a template name", arg);
                return false;
            }
            target = refs.Resources.FindTemplate(arg.GetString()!, out problem);
            if (target is null)
                return false;
        }
        else
        {
            if (arg.ValueKind != JsonValueKind.Number || !arg.TryGetInt32(out int id))
            {
                problem = Expected("an id", arg);
                return false;
            }
            var found = refs.Find(id);
            if (found is null)
            {
                problem = $"reference to id {id}, which the file does not hold";
                return false;
            }
            // A component id must name a component of the field's type; there is no fallback to
            // another component on the same object.
            if (key == "component")
            {
                if (found is Component c && type.IsInstanceOfType(c))
                {
                    value = c;
                    return true;
                }
                problem = $"id {id} is {Describe(found)}, not a {type.Name}";
                return false;
            }
            target = found as SceneObject;
            if (target is null)
            {
                problem = $"id {id} is {Describe(found)}, not an object";
                return false;
            }
        }

        if (type == typeof(SceneObject))
            value = target;
        else if (type == typeof(Transform))
            value = target.Transform;
        else
        {
            // Takes the first component that fits, derived classes and interface implementers
            // included. If an object holds two that fit, only the "component" form can pick the
            // second.
            value = target.Components.FirstOrDefault(type.IsInstanceOfType);
            if (value is null)
                problem = $"object '{target.Name}' has no {type.Name} component";
        }
        return problem is null;
    }

    /// <summary>Asset references by name; false if <paramref name="type"/> is not an asset type.</summary>
    private static bool TryReadAsset(JsonElement json, Type type, ResourceStore store, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        // The key must match the field's type, so { "sound": NAME } is refused for a texture
        // field. Types are compared exactly; a new asset type needs an entry here and one in the
        // switch below, whose default arm serves fonts.
        string? key = type == typeof(Texture) ? "texture"
            : type == typeof(SoundClip) ? "sound"
            : type == typeof(GuiSkin) ? "skin"
            : type == typeof(FontAsset) ? "font"
            : type == typeof(SpriteCollection) ? "sprites"
            : type == typeof(SpriteDefinition) ? "sprite"
            : null;
        if (key is null)
            return false;
        if (!TryReference(json, out var actualKey, out var arg) || actualKey != key || arg.ValueKind != JsonValueKind.String)
        {
            problem = Expected($"{{ \"{key}\": NAME }} or null", json);
            return true;
        }
        string name = arg.GetString()!;
        // TryRead judges the lookup by the problem alone: a null asset returned without a problem
        // would count as read and set the field to null.
        value = key switch
        {
            "texture" => store.FindTexture(name, out problem),
            "sound" => store.FindSound(name, out problem),
            "skin" => store.FindSkin(name, out problem),
            "sprites" => store.FindSprites(name, out problem),
            "sprite" => store.FindSprite(name, out problem),
            _ => store.FindFont(name, out problem),
        };
        return true;
    }

    private static bool TryReadDataObject(JsonElement json, Type type, ISceneReferences refs, out object? value, out string? problem)
    {
        value = null;
        problem = null;
        if (json.ValueKind != JsonValueKind.Object)
        {
            problem = Expected($"an object of {type.Name} fields", json);
            return false;
        }
        // Needs a parameterless constructor. Fields the JSON leaves out keep what that constructor
        // gave them.
        var instance = Activator.CreateInstance(type)!;
        foreach (var property in json.EnumerateObject())
        {
            // An unknown name fails the whole object, so a misspelt field is reported and not
            // skipped. If a name occurs twice, the later value wins.
            var field = StoredFields.Find(type, property.Name);
            if (field is null)
            {
                problem = $"{type.Name} has no stored field '{property.Name}'";
                return false;
            }
            if (!TryRead(property.Value, field.FieldType, refs, out var v, out var why))
            {
                problem = $"{property.Name}: {why}";
                return false;
            }
            field.SetValue(instance, v);
        }
        // Handed out only after every field was read, so a failure part way never exposes a
        // half-filled object.
        value = instance;
        return true;
    }

    /// <summary>Whether <paramref name="json"/> is a one-entry object such as <c>{ "object": 3 }</c>.</summary>
    private static bool TryReference(JsonElement json, out string key, out JsonElement arg)
    {
        key = "";
        arg = default;
        if (json.ValueKind != JsonValueKind.Object)
            return false;
        int n = 0;
        // Walks all entries to count them, keeping the last. Key and argument mean something only
        // when the count is one; an empty object gives false.
        foreach (var p in json.EnumerateObject())
        {
            key = p.Name;
            arg = p.Value;
            n++;
        }
        return n == 1;
    }

    private static string Describe(object found) => found is Component c ? $"a {c.GetType().Name} component" : "an object";

    private static string Expected(string what, JsonElement got) => $"expected {what}, got {Shorten(got)}";

    /// <summary>The value's JSON text, cut short for a log line.</summary>
    public static string Shorten(JsonElement json)
    {
        string text = json.GetRawText();
        // A text of 45 characters becomes its first 40 plus three dots; one of exactly 40 stays
        // whole.
        return text.Length > 40 ? text[..40] + "..." : text;
    }
}
