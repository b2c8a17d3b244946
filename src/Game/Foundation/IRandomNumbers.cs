namespace LogicLands.Game.Foundation;

/// <summary>The game's uniform random draws: integers from [a, b), floats from [a, b] with both ends possible.</summary>
internal interface IRandomNumbers
{
    int Range(int a, int b);
    float Range(float a, float b);
}
