using System.Numerics;

namespace LogicLands.SdlBench;

/// <summary>
/// Where the 500 benchmark sprites stand: a fixed, seeded scatter over the 3 x 2 unit view with
/// sizes and turns, the same for the engine scene and for the bare SDL loop.
/// </summary>
internal static class SpriteField
{
    public const int Count = 500;
    public const int Width = 960;
    public const int Height = 640;
    public const float PixelsPerUnit = Height / 2f;
    public const float SpriteUnits = 0.25f;

    public static (Vector2 Position, float Degrees, int Cell)[] Layout()
    {
        var random = new Random(1234);
        var layout = new (Vector2, float, int)[Count];
        for (int i = 0; i < Count; i++)
        {
            var position = new Vector2((float)(random.NextDouble() * 3 - 1.5), (float)(random.NextDouble() * 2 - 1));
            layout[i] = (position, (float)(random.NextDouble() * 360), i % 4);
        }
        return layout;
    }

    public static string AtlasPath => Path.Combine(AppContext.BaseDirectory, "content", "sprites", "demo.png");
}
