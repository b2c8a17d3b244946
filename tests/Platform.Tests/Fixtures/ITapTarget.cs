namespace LogicLands.Platform.Tests.Fixtures;

/// <summary>An interface that components implement, as game code looks components up by role.</summary>
public interface ITapTarget
{
    string Label { get; }
}
