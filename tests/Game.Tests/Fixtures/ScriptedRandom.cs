/*
 * Answers draws through delegates given by the test and counts both kinds together.
 */
using LogicLands.Game.Foundation;

namespace LogicLands.Game.Tests.Fixtures;

/// <summary>Random draws chosen by the test, counted.</summary>
internal sealed class ScriptedRandom(Func<int, int, int> pickInt, Func<float, float, float>? pickFloat = null) : IRandomNumbers
{
    public int Draws { get; private set; }

    public int Range(int a, int b)
    {
        Draws++;
        var value = pickInt(a, b);
        // The upper bound is exclusive: Range(0, 3) accepts 0, 1 and 2, and a pick of 3 fails the
        // test.
        Assert.InRange(value, a, b - 1);
        return value;
    }

    public float Range(float a, float b)
    {
        Draws++;
        return (pickFloat ?? ((lo, _) => lo))(a, b);
    }
}
