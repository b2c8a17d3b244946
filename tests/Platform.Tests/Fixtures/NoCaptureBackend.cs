namespace LogicLands.Platform.Tests.Fixtures;

/// <summary>A backend that draws but cannot save pictures, as a plain window backend might.</summary>
public sealed class NoCaptureBackend : HeadlessWrapper;
