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
        // The box's reach along each view axis is its extents through the matrix's absolute values:
        // the same box as transforming all eight corners, for one point's work per sprite.
        var m = localToWorld * _worldToView;
        var center = Vector3.Transform(localBounds.Center, m);
        var e = localBounds.Extents;
        var reach = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        var min = center - reach;
        var max = center + reach;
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
