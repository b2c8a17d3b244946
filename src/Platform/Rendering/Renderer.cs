using System.Numerics;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Rendering;

/// <summary>
/// A component that draws something of its scene object. Every camera draws the visible
/// renderers of active objects whose bounds meet its view, far to near.
/// </summary>
public abstract class Renderer : Component
{
    private protected Renderer()
    {
    }

    /// <summary>Shown when true; a hidden renderer keeps its state and is simply not drawn.</summary>
    public bool Visible { get; set; } = true;

    public Material Material { get; set; } = new();

    /// <summary>The box of what it draws, in its object's local space.</summary>
    public abstract Bounds LocalBounds { get; }

    public Matrix4x4 LocalToWorld => Transform.LocalToWorld;

    /// <summary>The axis-aligned box in scene space that encloses what it draws.</summary>
    public Bounds WorldBounds => LocalBounds.Transformed(LocalToWorld);

    /// <summary>Adds this renderer's quads to the camera list being built, when they meet the view.</summary>
    internal abstract void Submit(RenderListBuilder list);

    /// <summary>The local box of the unit square after <paramref name="quadToLocal"/> (mirrored quads included).</summary>
    private protected static Bounds QuadBounds(in Matrix4x4 quadToLocal)
    {
        var a = Vector3.Transform(Vector3.Zero, quadToLocal);
        var b = Vector3.Transform(new Vector3(1f, 1f, 0f), quadToLocal);
        return Bounds.FromMinMax(Vector3.Min(a, b), Vector3.Max(a, b));
    }
}
