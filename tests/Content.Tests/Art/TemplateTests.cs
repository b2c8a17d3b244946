/*
 * Follows the references of a sprite template to their end: from its single root object to the
 * Sprite component, and from there to an entry in the named collection.
 */
namespace LogicLands.Content.Tests.Art;

public sealed class TemplateTests
{
    [Theory]
    [InlineData("SpriteHighlight")]
    [InlineData("SceneFrame")]
    public void Sprite_template_has_one_root_showing_a_sprite_that_exists(string template)
    {
        var objects = CommittedContent.Json($"templates/{template}.json")["objects"]!.AsArray();
        // A root is an object whose parent is absent or null.
        var roots = objects.Where(o => o!["parent"] is null).ToList();
        Assert.True(roots.Count == 1, $"{template} has {roots.Count} root objects; a template has exactly one.");
        // Returns null when the root has no Sprite component, but throws when it has two, so both
        // cases fail.
        var sprite = roots[0]!["components"]!.AsArray().SingleOrDefault(c => (string?)c!["type"] == "Sprite");
        Assert.True(sprite is not null, $"{template} has no Sprite component on its root.");
        var collection = (string)sprite!["fields"]!["Collection"]!["sprites"]!;
        var name = (string)sprite["fields"]!["SpriteName"]!;
        var names = CommittedContent.Json($"sprites/{collection}.json")["sprites"]!.AsArray().Select(s => (string?)s!["name"]);
        Assert.True(names.Contains(name), $"{template} shows {collection}/{name}, which the collection does not hold.");
    }
}
