using System.Numerics;
using LogicLands.Platform.Mathematics;

namespace LogicLands.Platform.Rendering;

/// <summary>
/// One textured quad for a camera to draw. <see cref="QuadToScreen"/> maps the unit square
/// (0..1, 0..1) to window pixels with the origin at the top-left; local (0, 0) shows the
/// bottom-left corner of <see cref="Source"/>, given in texture pixels with the origin top-left.
/// Flips, rotation and scale are all in the matrix. <see cref="Depth"/> is the renderer's distance
/// ahead of the camera, by which the list is sorted far to near.
/// </summary>
public readonly record struct RenderItem(
    Texture Texture,
    Rect Source,
    Matrix4x4 QuadToScreen,
    Color Color,
    float Depth,
    Renderer? Renderer);
