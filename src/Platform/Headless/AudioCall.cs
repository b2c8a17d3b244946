namespace LogicLands.Platform.Headless;

/// <summary>One call the engine made on the recording audio output.</summary>
public readonly record struct AudioCall(string Operation, int Voice, string? Clip = null, float Value = 0f, bool Loop = false)
{
    public override string ToString() => Clip is null ? $"{Operation}({Voice})" : $"{Operation}({Voice}, {Clip}, {Value}, {Loop})";
}
