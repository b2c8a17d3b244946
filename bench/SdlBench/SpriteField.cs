using System.Numerics;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Rendering;

namespace LogicLands.SdlBench;

/// <summary>
/// Where the 500 benchmark sprites stand: a fixed, seeded scatter of the game's six star sprites
/// over the 3 x 2 unit view, each turned, the same for the engine scene and for the bare SDL loop.
/// </summary>
internal static class SpriteField
{
    public const int Count = 500;
    public const int Width = 960;
    public const int Height = 640;
    public const float PixelsPerUnit = Height / 2f;
    public const int Kinds = 6;

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "sprites");
    public static string AtlasPath => Path.Combine(Folder, "common.png");

    public static (Vector2 Position, float Degrees, int Kind)[] Layout()
    {
        var random = new Random(1234);
        var layout = new (Vector2, float, int)[Count];
        for (int i = 0; i < Count; i++)
        {
            var position = new Vector2((float)(random.NextDouble() * 3 - 1.5), (float)(random.NextDouble() * 2 - 1));
            layout[i] = (position, (float)(random.NextDouble() * 360), i % Kinds);
        }
        return layout;
    }

    /// <summary>The game's common sprite collection and its star sprites star_0 to star_5.</summary>
    public static (SpriteCollection Collection, SpriteDefinition[] Stars) LoadStars()
    {
        var atlas = new Texture("common", 512, 1044, AtlasPath);
        var collection = SpriteCollection.Parse("common", File.ReadAllText(Path.Combine(Folder, "common.json")), atlas, new Log())
            ?? throw new InvalidOperationException("The common sprite collection does not parse.");
        var stars = new SpriteDefinition[Kinds];
        for (int i = 0; i < Kinds; i++)
            stars[i] = collection.GetByName($"star_{i}") ?? throw new InvalidOperationException($"The common sprites lack star_{i}.");
        return (collection, stars);
    }
}
