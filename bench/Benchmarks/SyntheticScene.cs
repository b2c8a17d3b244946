using System.Numerics;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Physics;
using LogicLands.Platform.Rendering;

namespace LogicLands.Benchmarks;

/// <summary>
/// A scene as busy as the game's busiest: 500 sprites with box colliders on a grid in view of one
/// camera, 20 components drawing 10 GUI controls each, 50 components running delayed routines, and
/// one pointer casting a ray every frame.
/// </summary>
public static class SyntheticScene
{
    public const int SpriteCount = 500;
    public const int RoutineCount = 50;
    public const int GuiPanelCount = 20;

    public static HeadlessHost Build()
    {
        var host = new HeadlessHost(960, 640);
        var engine = host.Engine;
        var cameraObject = engine.CreateObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<PointerProbe>();

        var atlas = new Texture("atlas", 512, 512, null);
        var collection = new SpriteCollection("things", atlas);
        var definition = collection.Add("tile", new Rect(0f, 0f, 64f, 64f), new Vector2(0.5f), new Vector2(0.1f, 0.1f));

        for (int i = 0; i < SpriteCount; i++)
        {
            var obj = engine.CreateObject($"Sprite {i}");
            // 25 x 20 grid filling the 3 x 2 view, with depths spread so sorting has work to do.
            obj.Transform.Position = new Vector3(-1.44f + (i % 25) * 0.12f, -0.95f + (i / 25) * 0.1f, (i * 7) % 13);
            var sprite = obj.AddComponent<Sprite>();
            sprite.Definition = definition;
            obj.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.1f, 0.1f);
        }

        for (int i = 0; i < RoutineCount; i++)
            engine.CreateObject($"Routine {i}").AddComponent<RoutineRunner>().UseWait = i % 2 == 0;

        for (int i = 0; i < GuiPanelCount; i++)
            engine.CreateObject($"Panel {i}").AddComponent<GuiPanel>().Row = i;

        return host;
    }

    /// <summary>Fails the run when the scene does not do what the figures claim it does.</summary>
    public static void Check(HeadlessHost host)
    {
        var engine = host.Engine;
        int drawn = engine.LastFrame.CameraCount == 1 ? engine.LastFrame.Cameras[0].Items.Count : -1;
        if (drawn != SpriteCount)
            throw new InvalidOperationException($"The camera drew {drawn} items instead of {SpriteCount}.");
        int controls = engine.LastFrame.Gui.Commands.Count;
        if (controls < GuiPanelCount * GuiPanel.ControlCount)
            throw new InvalidOperationException($"The GUI drew {controls} commands, fewer than one per control.");
        if (engine.Routines.Count != RoutineCount)
            throw new InvalidOperationException($"{engine.Routines.Count} routines run instead of {RoutineCount}.");
        if (engine.MainCamera?.GetComponent<PointerProbe>() is not { Hits: > 0 })
            throw new InvalidOperationException("The pointer's ray hits no collider.");
    }
}
