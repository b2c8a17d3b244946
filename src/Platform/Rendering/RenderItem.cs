using System.Numerics;
using LogicLands.Platform.Mathematics;

namespace LogicLands.Platform.Rendering;

/// <summary>
/// One textured quad for a camera to draw. <see cref="QuadToScreen"/> maps the unit square
/// (0..1, 0..1) to window pixels with the origin at the top-left; local (0, 0) shows the
/// bottom-left corner of <see cref="Source"/>. Flips, rotation and scale are all in the matrix.
/// </summary>
public readonly record struct RenderItem(
    Texture Texture,
    Rect Source,
    Matrix4x4 QuadToScreen,
    Color Color,
    float Depth,
    object? Renderer);
