using LogicLands.ContentBaker.Json;

namespace LogicLands.ContentBaker.Templates;

/// <summary>Writes the small shared templates that need no game component: the answer highlight and the scene frame.</summary>
public sealed class TemplatesStep : IBakeStep
{
    public static IReadOnlyList<SpriteTemplate> All { get; } =
    [
        new("SpriteHighlight", "common", "highlight"),
        new("SceneFrame", "frame", "scene_frame"),
    ];

    public string Name => "templates";

    public void Run(BakePaths paths)
    {
        foreach (var template in All)
            JsonOutput.Write(paths.Output("templates", template.Name + ".json"), template.ToJson());
    }
}
