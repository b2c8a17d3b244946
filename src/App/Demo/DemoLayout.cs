using LogicLands.Platform.Hosting;
using LogicLands.Platform.Mathematics;

namespace LogicLands.App.Demo;

/// <summary>
/// The demo's GUI is laid out for a 960 x 640 window and scaled with the window's height, so it
/// keeps its place over the scene (which the camera scales the same way) at every size.
/// </summary>
internal static class DemoLayout
{
    public const float ReferenceHeight = 640f;

    public static float Factor(Engine engine) => engine.Display.Height > 0 ? engine.Display.Height / ReferenceHeight : 1f;

    public static Rect Scale(Rect r, float factor) => new(r.X * factor, r.Y * factor, r.Width * factor, r.Height * factor);
}
