using System.Numerics;
using LogicLands.Platform.Mathematics;

namespace LogicLands.Platform.Rendering;

/// <summary>
/// A rectangle of <see cref="Size"/> scene units centred on its object, showing the material's
/// main texture (plain white when there is none) tinted by the material's colour.
/// </summary>
public sealed class TexturedQuad : Renderer
{
    /// <summary>The material's main texture, settable from scene data.</summary>
    public Texture? Texture
    {
        get => Material.MainTexture;
        set => Material.MainTexture = value;
    }

    /// <summary>The material's colour, settable from scene data.</summary>
    public Color Color
    {
        get => Material.Color;
        set => Material.Color = value;
    }

    public Vector2 Size { get; set; } = Vector2.One;

    public override Bounds LocalBounds => QuadBounds(QuadToLocal);

    private Matrix4x4 QuadToLocal => Matrix4x4.CreateScale(Size.X, Size.Y, 1f) * Matrix4x4.CreateTranslation(-Size.X / 2f, -Size.Y / 2f, 0f);

    internal override void Submit(RenderListBuilder list)
    {
        var texture = Material.MainTexture ?? Rendering.Texture.White;
        list.Add(this, texture, new Rect(0f, 0f, texture.Width, texture.Height), QuadToLocal, LocalToWorld, Material.Color);
    }
}
