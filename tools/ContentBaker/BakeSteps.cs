namespace LogicLands.ContentBaker;

/// <summary>Every stage of the bake, in the order they run.</summary>
public static class BakeSteps
{
    public static IReadOnlyList<IBakeStep> All { get; } =
    [
        new Audio.AudioBakeStep(),
    ];
}
