/*
 * Gives enum fields two values with a gap, 0 and 5.
 */
namespace LogicLands.Platform.Tests.Fixtures;

public enum Mood
{
    Calm,
    Happy = 5,
}
