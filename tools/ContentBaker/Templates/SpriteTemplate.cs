/*
 * Describes a one-sprite template by three strings and turns it into the JSON object tree that
 * TemplatesStep writes to disk, with everything but those strings fixed.
 */
using System.Text.Json.Nodes;
using LogicLands.ContentBaker.Json;

namespace LogicLands.ContentBaker.Templates;

/// <summary>A template of one root object that shows one sprite of a collection through the engine's Sprite component.</summary>
public sealed record SpriteTemplate(string Name, string SourceCollection, string ShownSprite)
{
    /// <summary>
    /// Each call builds a new tree, since a JsonNode can have only one parent. The object takes id
    /// 1 and its component id 2, so the two differ within the template. The null parent is written
    /// as an explicit JSON null, which marks the object as the root.
    /// </summary>
    public JsonObject ToJson() => new()
    {
        ["objects"] = new JsonArray(new JsonObject
        {
            ["id"] = 1,
            ["name"] = Name,
            ["active"] = true,
            ["parent"] = null,
            ["position"] = JsonOutput.Numbers(0, 0, 0),
            ["rotation"] = JsonOutput.Numbers(0, 0, 0),
            ["scale"] = JsonOutput.Numbers(1, 1, 1),
            ["keepAcrossLoads"] = false,
            ["components"] = new JsonArray(new JsonObject
            {
                ["id"] = 2,
                ["type"] = "Sprite",
                ["enabled"] = true,
                ["fields"] = new JsonObject
                {
                    ["Collection"] = new JsonObject { ["sprites"] = SourceCollection },
                    ["SpriteName"] = ShownSprite,
                    ["Color"] = "#FFFFFFFF",
                    ["Scale"] = JsonOutput.Numbers(1, 1, 1),
                    ["FlipX"] = false,
                    ["FlipY"] = false,
                },
            }),
        }),
    };
}
