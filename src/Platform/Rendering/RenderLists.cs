using LogicLands.Platform.Hosting;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Rendering;

/// <summary>
/// Builds every camera's render list for a frame: cameras in ascending depth (equal depths in
/// creation order), each with the visible renderers of active objects, far to near.
/// </summary>
internal sealed class RenderLists
{
    private readonly List<Camera> _cameras = [];
    private readonly RenderListBuilder _builder = new();

    public void Build(FrameOutput frame, IReadOnlyList<Component> components)
    {
        CollectCameras(components, _cameras);
        for (int i = 0; i < _cameras.Count; i++)
        {
            if (frame.Cameras.Count <= i)
                frame.Cameras.Add(new CameraView());
            BuildView(frame.Cameras[i], _cameras[i], components, frame.Height);
        }
        for (int i = _cameras.Count; i < frame.Cameras.Count; i++)
        {
            frame.Cameras[i].Items.Clear();
            frame.Cameras[i].Camera = null;
        }
        frame.CameraCount = _cameras.Count;
        _cameras.Clear();
    }

    /// <summary>Fills <paramref name="into"/> with the enabled cameras in drawing order.</summary>
    public static void CollectCameras(IReadOnlyList<Component> components, List<Camera> into)
    {
        into.Clear();
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Camera { IsEnabledState: true, IsDestroyed: false } camera)
                into.Add(camera);
        }
        // Insertion sort: stable and allocation-free; scenes have one or two cameras.
        for (int i = 1; i < into.Count; i++)
        {
            var camera = into[i];
            int j = i - 1;
            while (j >= 0 && into[j].Depth > camera.Depth)
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = camera;
        }
    }

    private void BuildView(CameraView view, Camera camera, IReadOnlyList<Component> components, int windowHeight)
    {
        var rect = camera.PixelRect;
        view.Camera = camera;
        view.Viewport = new Mathematics.Rect(rect.X, windowHeight - rect.YMax, rect.Width, rect.Height);
        view.ClearsBackground = camera.ClearsBackground;
        view.BackgroundColor = camera.BackgroundColor;
        view.WorldToScreen = camera.WorldToWindow(windowHeight);

        _builder.Begin(camera, windowHeight);
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer { IsEnabledState: true, IsDestroyed: false, Visible: true } renderer)
                renderer.Submit(_builder);
        }
        _builder.End(view.Items);
    }
}
