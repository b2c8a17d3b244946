using System.Numerics;
using LogicLands.Platform.Collections;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Tests.Rendering;

/// <summary>
/// A 480 x 320 headless engine with one camera of size 1 at (0, 0, -10), so one scene unit is
/// 160 pixels and the scene origin is window pixel (240, 160); plus a collection of test sprites.
/// </summary>
internal sealed class SceneFixture
{
    public SceneFixture()
    {
        Camera = Host.Engine.CreateObject("Camera").AddComponent<Camera>();
        Camera.Transform.Position = new Vector3(0f, 0f, -10f);
        Collection = new SpriteCollection("things", new Texture("things", 256, 128, null));
        // 2 x 1 units from 64 x 32 pixels at (10, 20), pivot in the middle.
        Wide = Collection.Add("wide", new Rect(10f, 20f, 64f, 32f), new Vector2(0.5f, 0.5f), new Vector2(2f, 1f));
        // 1 x 1 unit with its pivot at the bottom-left corner.
        Corner = Collection.Add("corner", new Rect(100f, 0f, 32f, 32f), Vector2.Zero, Vector2.One);
    }

    public HeadlessHost Host { get; } = new(480, 320);
    public Camera Camera { get; }
    public SpriteCollection Collection { get; }
    public SpriteDefinition Wide { get; }
    public SpriteDefinition Corner { get; }

    public T AddSprite<T>(string name, SpriteDefinition definition, Vector3 position) where T : Sprite, new()
    {
        var obj = Host.Engine.CreateObject(name);
        obj.Transform.Position = position;
        var sprite = obj.AddComponent<T>();
        sprite.Definition = definition;
        return sprite;
    }

    public Sprite AddSprite(string name, Vector3 position) => AddSprite<Sprite>(name, Wide, position);

    /// <summary>Runs a frame and returns the first camera's render list.</summary>
    public ValueList<RenderItem> Render()
    {
        Host.RunFrames();
        return Host.Engine.LastFrame.Cameras[0].Items;
    }

    public static Vector2 QuadCorner(RenderItem item, float u, float v)
    {
        var p = Vector3.Transform(new Vector3(u, v, 0f), item.QuadToScreen);
        return new Vector2(MathF.Round(p.X, 3), MathF.Round(p.Y, 3));
    }
}
