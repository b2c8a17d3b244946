/*
 * Fills a new GuiSkin from a JSON object whose keys name its font, its built-in styles and a list
 * of custom styles. Read opens the file and rejects it if it cannot be parsed or is not an object;
 * from there on, mistakes are only logged and a skin is still returned. ReadSkin hands each style
 * to ReadStyle, which passes the hover, active and normal parts to ReadState. Textures and fonts
 * come from the ResourceStore by name, so they are cached and shared with its other users.
 */
using System.Text.Json;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Gui;
using LogicLands.Platform.Mathematics;

namespace LogicLands.Platform.Content;

/// <summary>
/// Reads a skin file into a <see cref="GuiSkin"/> with its textures and fonts loaded. A bad entry
/// logs one line naming the file, the style and the key, and keeps the style's default for it.
/// </summary>
internal sealed class SkinReader
{
    private readonly string _file;
    private readonly ResourceStore _store;
    private readonly Log _log;

    private SkinReader(string file, ResourceStore store, Log log)
    {
        _file = file;
        _store = store;
        _log = log;
    }

    /// <summary>
    /// Gives either a skin and null, or null and the reason, the pair that ResourceStore caches.
    /// Mistakes within the skin do not show in the result, only in the log.
    /// </summary>
    public static (GuiSkin?, string?) Read(string name, string path, string file, ResourceStore store, Log log)
    {
        // The document is closed on return, so the skin must hold strings, numbers and assets,
        // never a JsonElement.
        using var scene = JsonFile.Read(path, file);
        if (scene.Problem is not null)
            return (null, scene.Problem);
        var root = scene.Document!.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            return (null, $"{file}: expected an object of styles");
        var skin = new GuiSkin { Name = name };
        new SkinReader(file, store, log).ReadSkin(root, skin);
        return (skin, null);
    }

    private void ReadSkin(JsonElement root, GuiSkin skin)
    {
        foreach (var p in root.EnumerateObject())
        {
            switch (p.Name)
            {
                case "font":
                    skin.Font = ReadFont("skin", "font", p.Value);
                    break;
                case "box":
                    // Built-in styles are filled in place, so whatever the file leaves out keeps
                    // the value the new skin came with.
                    ReadStyle(p.Value, skin.Box);
                    break;
                case "button":
                    ReadStyle(p.Value, skin.Button);
                    break;
                case "label":
                    ReadStyle(p.Value, skin.Label);
                    break;
                // The guard sends a value that is not an array on to the default case, which picks
                // the fitting message for it.
                case "customStyles" when p.Value.ValueKind == JsonValueKind.Array:
                    foreach (var entry in p.Value.EnumerateArray())
                    {
                        var style = new GuiStyle();
                        // An entry that is not an object is left out of the list. One with some
                        // bad keys is still added, with its readable values set.
                        if (ReadStyle(entry, style))
                            skin.CustomStyles.Add(style);
                    }
                    break;
                default:
                    Error("skin", p.Name, p.Name == "customStyles" ? "expected an array of styles" : "unknown key");
                    break;
            }
        }
    }

    /// <summary>
    /// Gives false only when the value is not an object and nothing was read; bad keys inside a
    /// style still give true.
    /// </summary>
    private bool ReadStyle(JsonElement json, GuiStyle style)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            // A custom style has no name from the file at this point, so an empty name is reported
            // under "customStyles".
            Error("skin", style.Name.Length > 0 ? style.Name : "customStyles", $"expected a style object, got {FieldValueReader.Shorten(json)}");
            return false;
        }
        // Read ahead of the loop, so the log lines name the style properly even if "name" is its
        // last key.
        if (json.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String)
            style.Name = n.GetString()!;
        string where = $"style '{style.Name}'";
        foreach (var p in json.EnumerateObject())
        {
            var v = p.Value;
            switch (p.Name)
            {
                // Already taken above; the case only keeps a proper name from being reported. A
                // name of another kind falls to the default case.
                case "name" when v.ValueKind == JsonValueKind.String:
                    break;
                case "normal":
                    ReadState(where, p.Name, v, style.Normal);
                    break;
                case "hover":
                    ReadState(where, p.Name, v, style.Hover);
                    break;
                case "active":
                    ReadState(where, p.Name, v, style.Active);
                    break;
                case "border" or "padding":
                    // Exactly four numbers are needed, and they are checked before the casts,
                    // which would silently drop fractions: [4, 4, 2.5, 2] is refused as a whole
                    // rather than read as 4, 4, 2, 2.
                    if (FieldValueReader.TryNumbers(v, 4, 4, out var e) && AreWhole(e))
                    {
                        var offset = new RectOffset((int)e[0], (int)e[1], (int)e[2], (int)e[3]);
                        if (p.Name == "border")
                            style.Border = offset;
                        else
                            style.Padding = offset;
                    }
                    else
                        Error(where, p.Name, $"expected [left, right, top, bottom] whole numbers, got {FieldValueReader.Shorten(v)}");
                    break;
                case "font":
                    style.Font = ReadFont(where, p.Name, v);
                    break;
                case "fontSize":
                    // Zero is accepted; -1 and 12.5 are not, and leave the size unchanged.
                    if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int size) && size >= 0)
                        style.FontSize = size;
                    else
                        Error(where, p.Name, $"expected a whole number of pixels, got {FieldValueReader.Shorten(v)}");
                    break;
                case "alignment":
                    // A null result has been logged by ReadEnum, so the style simply keeps its
                    // alignment.
                    if (ReadEnum<TextAnchor>(where, p.Name, v) is { } anchor)
                        style.Alignment = anchor;
                    break;
                case "clipping":
                    if (ReadEnum<TextClipping>(where, p.Name, v) is { } clipping)
                        style.Clipping = clipping;
                    break;
                case "wordWrap" when v.ValueKind is JsonValueKind.True or JsonValueKind.False:
                    style.WordWrap = v.GetBoolean();
                    break;
                default:
                    // The two known keys get here only when their guards refused the value, so
                    // they need a different message from a key that is not known.
                    Error(where, p.Name, p.Name is "name" or "wordWrap" ? $"wrong kind of value {FieldValueReader.Shorten(v)}" : "unknown key");
                    break;
            }
        }
        return true;
    }

    private void ReadState(string where, string key, JsonElement json, GuiStyleState state)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            Error(where, key, $"expected an object with \"background\" and \"textColor\", got {FieldValueReader.Shorten(json)}");
            return;
        }
        foreach (var p in json.EnumerateObject())
        {
            // Joins both levels for the log, as in "hover.textColor".
            string at = $"{key}.{p.Name}";
            if (p.Name == "background" && p.Value.ValueKind is JsonValueKind.String or JsonValueKind.Null)
            {
                string? problem = null;
                // FindTexture rather than LoadTexture, because it hands back the problem instead
                // of logging it, and the line can then name the style and state. A null in the
                // file means no background and is not an error.
                state.Background = p.Value.ValueKind == JsonValueKind.Null ? null : _store.FindTexture(p.Value.GetString()!, out problem);
                if (problem is not null)
                    Error(where, at, problem);
            }
            else if (p.Name == "textColor" && p.Value.ValueKind == JsonValueKind.String && Color.TryParseHex(p.Value.GetString()!, out var color))
                state.TextColor = color;
            else
                Error(where, at, p.Name is "background" or "textColor" ? $"wrong kind of value {FieldValueReader.Shorten(p.Value)}" : "unknown key");
        }
    }

    private Rendering.FontAsset? ReadFont(string where, string key, JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.String)
        {
            Error(where, key, $"expected a font name, got {FieldValueReader.Shorten(json)}");
            return null;
        }
        // Also the variant that does not log. The store gives a problem whenever it gives no font,
        // which the null-forgiving use below depends on.
        var font = _store.FindFont(json.GetString()!, out var problem);
        if (font is null)
            Error(where, key, problem!);
        return font;
    }

    private T? ReadEnum<T>(string where, string key, JsonElement json) where T : struct, Enum
    {
        // The Type-taking helpers: the generic ones would be compiled at run time for each enum.
        var names = Enum.GetNames(typeof(T));
        // The name is checked before parsing because Enum.Parse would also take numbers such as
        // "1" and comma-separated names. The match is case-sensitive, and the log line lists the
        // accepted names.
        if (json.ValueKind == JsonValueKind.String && names.Contains(json.GetString()))
            return (T)Enum.Parse(typeof(T), json.GetString()!);
        Error(where, key, $"expected one of {string.Join(", ", names)}, got {FieldValueReader.Shorten(json)}");
        return null;
    }

    // A loop rather than a query: the query over floats would be compiled at run time on every first start.
    private static bool AreWhole(float[] numbers)
    {
        foreach (float n in numbers)
        {
            // Floor leaves a whole number as it is, so -3 passes, while 2.5 becomes 2 and fails.
            if (n != MathF.Floor(n))
                return false;
        }
        return true;
    }

    private void Error(string where, string key, string problem) => _log.Error($"{_file}: {where}, '{key}': {problem}");
}
