using LogicLands.Platform.Mathematics;

namespace LogicLands.Platform.Rendering;

/// <summary>How a renderer is drawn: a tint and, for quads, the picture they show. Every renderer owns its own.</summary>
public sealed class Material
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The texture a quad shows; sprites show their collection's atlas, which is kept here too.</summary>
    public Texture? MainTexture { get; set; }
}
