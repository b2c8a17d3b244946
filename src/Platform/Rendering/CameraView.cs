using System.Numerics;
using LogicLands.Platform.Collections;
using LogicLands.Platform.Mathematics;

namespace LogicLands.Platform.Rendering;

/// <summary>What one camera draws in a frame: its viewport, clear colour and render list, far to near.</summary>
public sealed class CameraView
{
    /// <summary>The camera's part of the window in pixels, origin top-left; drawing is clipped to it.</summary>
    public Rect Viewport { get; internal set; }
    public bool ClearsBackground { get; internal set; }
    public Color BackgroundColor { get; internal set; }

    /// <summary>Maps scene coordinates to window pixels (origin top-left).</summary>
    public Matrix4x4 WorldToScreen { get; internal set; }

    public ValueList<RenderItem> Items { get; } = new(64);
    public Camera? Camera { get; internal set; }
}
