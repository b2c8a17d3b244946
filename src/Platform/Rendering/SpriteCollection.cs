/*
 * Turns a JSON sprite table into sprites that can be looked up by id or by name. Parse checks the
 * document's shape, then hands the entries of the "sprites" array in order to AddEntry, which
 * reads the fields, replaces bad ones with defaults and ends in Add. Add is the one place that
 * fills the list and the name dictionary, so the two stay in step. Only a broken document yields
 * null; a broken entry still takes up a slot, because ids are positions.
 */
using System.Numerics;
using System.Text.Json;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Mathematics;

namespace LogicLands.Platform.Rendering;

/// <summary>An atlas texture and its table of named sprites; a sprite's id is its index in the table.</summary>
public sealed class SpriteCollection
{
    /// <summary>
    /// Append-only: an id is a position here, so removing or reordering entries would change what
    /// existing ids mean.
    /// </summary>
    private readonly List<SpriteDefinition> _sprites = [];
    private readonly Dictionary<string, SpriteDefinition> _byName = new(StringComparer.Ordinal);

    public SpriteCollection(string name, Texture atlas)
    {
        Name = name;
        Atlas = atlas;
    }

    public string Name { get; }
    public Texture Atlas { get; }
    public IReadOnlyList<SpriteDefinition> Sprites => _sprites;

    /// <summary>Appends a sprite; its id is the next index. A repeated name keeps the first sprite for look-up by name.</summary>
    public SpriteDefinition Add(string name, Rect pixelRect, Vector2 anchor, Vector2 size)
    {
        // The count before the append is the new sprite's index, so the first sprite gets id 0.
        var definition = new SpriteDefinition(this, _sprites.Count, name, pixelRect, anchor, size);
        _sprites.Add(definition);
        _byName.TryAdd(name, definition);
        return definition;
    }

    /// <summary>
    /// Out-of-range ids give null, including the -1 that GetSpriteIdByName returns for an unknown
    /// name.
    /// </summary>
    public SpriteDefinition? GetById(int id) => id >= 0 && id < _sprites.Count ? _sprites[id] : null;

    public SpriteDefinition? GetByName(string name) => _byName.GetValueOrDefault(name);

    /// <summary>The id of the sprite with this name, or -1.</summary>
    public int GetSpriteIdByName(string name) => _byName.TryGetValue(name, out var d) ? d.Id : -1;

    /// <summary>
    /// Reads a collection table (see docs/scene-format.md). A broken file logs an error and gives
    /// null; a broken entry logs an error and keeps its place, so the ids of the others stay right.
    /// </summary>
    public static SpriteCollection? Parse(string name, string json, Texture atlas, Log log)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            log.Error($"Sprite collection '{name}': not valid JSON: {e.Message}");
            return null;
        }
        // The elements read below are views into the document, so it must stay open until the last
        // entry is handled.
        using (document)
        {
            // The kind is tested first because TryGetProperty throws on an element that is not an
            // object.
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("sprites", out var sprites)
                || sprites.ValueKind != JsonValueKind.Array)
            {
                log.Error($"Sprite collection '{name}': no \"sprites\" list");
                return null;
            }
            var collection = new SpriteCollection(name, atlas);
            int index = 0;
            foreach (var entry in sprites.EnumerateArray())
            {
                collection.AddEntry(entry, index, log);
                index++;
            }
            return collection;
        }
    }

    private void AddEntry(JsonElement entry, int index, Log log)
    {
        string where = $"Sprite collection '{Name}', sprite {index}";
        if (entry.ValueKind != JsonValueKind.Object)
        {
            log.Error($"{where}: not an object");
            // An empty placeholder uses up the id. In a table of [object, 5, object] the second
            // entry becomes "#1" and the third keeps id 2.
            Add($"#{index}", default, new Vector2(0.5f), Vector2.Zero);
            return;
        }
        string spriteName = entry.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : $"#{index}";
        where = $"Sprite collection '{Name}', sprite '{spriteName}'";
        // The non-short-circuiting & makes all four calls run, so x, y, w and h are all assigned
        // for the Rect below; a missing one is 0.
        bool complete = TryNumber(entry, "x", out float x) & TryNumber(entry, "y", out float y)
            & TryNumber(entry, "w", out float w) & TryNumber(entry, "h", out float h);
        if (!complete || w < 0 || h < 0)
            log.Error($"{where}: needs a pixel rectangle \"x\", \"y\", \"w\", \"h\" of numbers with a size of 0 or more");
        else if (x < 0 || y < 0 || x + w > Atlas.Width || y + h > Atlas.Height)
            log.Warning($"{where}: pixel rectangle {x},{y} {w}x{h} reaches outside the {Atlas.Width}x{Atlas.Height} atlas");

        var anchor = new Vector2(0.5f);
        // Without an "anchor" property the centre set above stands. A failed TryPair has
        // overwritten it with (0, 0), hence the reset inside.
        if (entry.TryGetProperty("anchor", out var a) && !TryPair(a, out anchor))
        {
            log.Error($"{where}: \"anchor\" must be two numbers");
            anchor = new Vector2(0.5f);
        }
        if (!entry.TryGetProperty("size", out var s) || !TryPair(s, out var size))
        {
            log.Error($"{where}: \"size\" must be two numbers (scene units)");
            size = Vector2.Zero;
        }
        // Must come before Add, which registers the name itself and would make every sprite look
        // like a duplicate.
        if (_byName.ContainsKey(spriteName))
            log.Warning($"{where}: the name is used twice; look-up by name finds the first");
        // Reached even after errors, so the id is always taken. A negative size is clamped: w = -4
        // is logged above and stored as width 0.
        Add(spriteName, new Rect(x, y, Math.Max(w, 0f), Math.Max(h, 0f)), anchor, size);
    }

    private static bool TryNumber(JsonElement entry, string property, out float value)
    {
        value = 0f;
        // The kind test guards TryGetSingle, which throws on a non-number; a quoted "12" therefore
        // counts as missing.
        return entry.TryGetProperty(property, out var p) && p.ValueKind == JsonValueKind.Number && p.TryGetSingle(out value);
    }

    private static bool TryPair(JsonElement element, out Vector2 value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != 2)
            return false;
        var first = element[0];
        var second = element[1];
        if (first.ValueKind != JsonValueKind.Number || second.ValueKind != JsonValueKind.Number)
            return false;
        value = new Vector2(first.GetSingle(), second.GetSingle());
        return true;
    }
}
