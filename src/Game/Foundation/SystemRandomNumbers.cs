namespace LogicLands.Game.Foundation;

/// <summary>Uniform draws from the runtime's shared generator, never seeded by the game.</summary>
internal sealed class SystemRandomNumbers : IRandomNumbers
{
    public int Range(int a, int b) => b <= a ? a : Random.Shared.Next(a, b);

    public float Range(float a, float b) => a + (b - a) * (float)(Random.Shared.NextInt64((1L << 24) + 1) / (double)(1L << 24));
}
