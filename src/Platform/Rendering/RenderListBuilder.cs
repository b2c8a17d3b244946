using System.Numerics;
using LogicLands.Platform.Collections;
using LogicLands.Platform.Mathematics;

namespace LogicLands.Platform.Rendering;

/// <summary>
/// Collects one camera's items while renderers submit them, culls against the camera's view box
/// and hands them over sorted far to near. Its buffers are kept from frame to frame.
/// </summary>
internal sealed class RenderListBuilder
{
    private readonly ValueList<RenderItem> _pending = new(64);
    private ulong[] _keys = new ulong[64];
    private Matrix4x4 _worldToView;
    private Matrix4x4 _viewToWindow;
    private Vector3 _viewMin;
    private Vector3 _viewMax;

    public void Begin(Camera camera, float windowHeight)
    {
        _pending.Clear();
        _worldToView = camera.WorldToView;
        _viewToWindow = camera.ViewToWindow(windowHeight);
        var rect = camera.PixelRect;
        float ppu = camera.PixelsPerUnit;
        var half = new Vector2(rect.Width, rect.Height) / (2f * ppu);
        _viewMin = new Vector3(-half.X, -half.Y, camera.NearClipPlane);
        _viewMax = new Vector3(half.X, half.Y, camera.FarClipPlane);
    }

    /// <summary>
    /// Adds a quad when it meets the camera's view (touching counts). <paramref name="quadToLocal"/>
    /// maps the unit square into the renderer's local space.
    /// </summary>
    public void Add(Renderer renderer, Texture texture, Rect source, in Matrix4x4 quadToLocal, in Matrix4x4 localToWorld, Color color)
    {
        var quadToView = quadToLocal * localToWorld * _worldToView;
        // The flat quad's box in view space: its centre, and its reach along each view axis from
        // the two sides (the translation row maps the square's origin, the first two rows its sides).
        var origin = new Vector3(quadToView.M41, quadToView.M42, quadToView.M43);
        var across = new Vector3(quadToView.M11, quadToView.M12, quadToView.M13);
        var up = new Vector3(quadToView.M21, quadToView.M22, quadToView.M23);
        var center = origin + (across + up) * 0.5f;
        var reach = (Vector3.Abs(across) + Vector3.Abs(up)) * 0.5f;
        var min = center - reach;
        var max = center + reach;
        if (min.X > _viewMax.X || max.X < _viewMin.X || min.Y > _viewMax.Y || max.Y < _viewMin.Y || min.Z > _viewMax.Z || max.Z < _viewMin.Z)
            return;
        float depth = Vector3.Transform(localToWorld.Translation, _worldToView).Z;
        _pending.Add(new RenderItem(texture, source, quadToView * _viewToWindow, color, depth, renderer));
    }

    /// <summary>Writes the collected items into <paramref name="items"/>, far to near.</summary>
    public void End(ValueList<RenderItem> items)
    {
        int count = _pending.Count;
        if (_keys.Length < count)
            _keys = new ulong[Math.Max(count, _keys.Length * 2)];
        for (int i = 0; i < count; i++)
            _keys[i] = RenderSortKey.Of(_pending[i].Depth, i);
        Array.Sort(_keys, 0, count);
        // Written in place: the list only clears what it no longer holds.
        items.SetCount(count);
        for (int i = 0; i < count; i++)
            items[i] = _pending[RenderSortKey.OrderOf(_keys[i])];
        _pending.Clear();
    }
}
