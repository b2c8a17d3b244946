/*
 * Gathers the default skin's styles into one JSON object and writes it to the skins output folder.
 */
using System.Text.Json.Nodes;
using LogicLands.ContentBaker.Json;

namespace LogicLands.ContentBaker.Skins;

/// <summary>Writes content/skins/default.json.</summary>
public sealed class SkinStep : IBakeStep
{
    public string Name => "skin";

    public void Run(BakePaths paths)
    {
        // The customStyles array keeps the order of the list, which matters because the game
        // addresses those styles by index.
        var skin = new JsonObject
        {
            ["font"] = SkinStyle.Regular,
            ["box"] = DefaultSkin.Box.ToJson(),
            ["button"] = DefaultSkin.DefaultButton.ToJson(),
            ["label"] = DefaultSkin.DefaultLabel.ToJson(),
            ["customStyles"] = new JsonArray(DefaultSkin.CustomStyles.Select(s => (JsonNode?)s.ToJson()).ToArray()),
        };
        JsonOutput.Write(paths.Output("skins", DefaultSkin.Name + ".json"), skin);
    }
}
