using LogicLands.Platform.Mathematics;

namespace LogicLands.Platform.Rendering;

/// <summary>
/// How a renderer is drawn: a tint and, for quads, the picture they show. Every renderer owns its
/// own; a plain data class, so copying an object gives the copy a material of its own too, and
/// fading one copy never fades the others.
/// </summary>
[Serializable]
public sealed class Material
{
    public Color Color = Color.White;

    /// <summary>The texture a quad shows; sprites show their collection's atlas, which is kept here too.</summary>
    public Texture? MainTexture;
}
