using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Tests.Fixtures;

/// <summary>A headless backend that notes every texture it is asked to prepare.</summary>
public sealed class PreparingBackend : HeadlessWrapper
{
    public List<Texture> Prepared { get; } = [];

    public override void Prepare(Texture texture) => Prepared.Add(texture);
}
