using System.Numerics;
using LogicLands.Platform.Mathematics;

namespace LogicLands.Platform.Rendering;

/// <summary>
/// Collects one camera's items while renderers submit them, culls against the camera's view box
/// and hands them over sorted far to near. Its buffers are kept from frame to frame.
/// </summary>
internal sealed class RenderListBuilder
{
    private readonly List<RenderItem> _pending = [];
    private RenderSortKey[] _keys = new RenderSortKey[64];
    private Matrix4x4 _worldToView;
    private Matrix4x4 _worldToWindow;
    private Vector3 _viewMin;
    private Vector3 _viewMax;

    public void Begin(Camera camera, float windowHeight)
    {
        _pending.Clear();
        _worldToView = camera.WorldToView;
        _worldToWindow = camera.WorldToWindow(windowHeight);
        var rect = camera.PixelRect;
        float ppu = camera.PixelsPerUnit;
        var half = new Vector2(rect.Width, rect.Height) / (2f * ppu);
        _viewMin = new Vector3(-half.X, -half.Y, camera.NearClipPlane);
        _viewMax = new Vector3(half.X, half.Y, camera.FarClipPlane);
    }

    /// <summary>Whether a box in a renderer's local space meets the camera's view (touching counts).</summary>
    public bool Meets(Bounds localBounds, in Matrix4x4 localToWorld)
    {
        var inView = localBounds.Transformed(localToWorld * _worldToView);
        var min = inView.Min;
        var max = inView.Max;
        return min.X <= _viewMax.X && max.X >= _viewMin.X
            && min.Y <= _viewMax.Y && max.Y >= _viewMin.Y
            && min.Z <= _viewMax.Z && max.Z >= _viewMin.Z;
    }

    /// <summary>Adds a quad: <paramref name="quadToLocal"/> maps the unit square into the renderer's local space.</summary>
    public void Add(Renderer renderer, Texture texture, Rect source, in Matrix4x4 quadToLocal, in Matrix4x4 localToWorld, Color color)
    {
        float depth = Vector3.Transform(localToWorld.Translation, _worldToView).Z;
        var quadToScreen = quadToLocal * localToWorld * _worldToWindow;
        _pending.Add(new RenderItem(texture, source, quadToScreen, color, depth, renderer));
    }

    /// <summary>Writes the collected items into <paramref name="items"/>, far to near.</summary>
    public void End(List<RenderItem> items)
    {
        int count = _pending.Count;
        if (_keys.Length < count)
            _keys = new RenderSortKey[Math.Max(count, _keys.Length * 2)];
        for (int i = 0; i < count; i++)
            _keys[i] = new RenderSortKey(_pending[i].Depth, i);
        Array.Sort(_keys, 0, count);
        items.Clear();
        for (int i = 0; i < count; i++)
            items.Add(_pending[_keys[i].Order]);
        _pending.Clear();
    }
}
