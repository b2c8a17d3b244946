namespace LogicLands.Platform.Sdl.Text;

/// <summary>Marks a font whose file could not be read, so the failure is logged only once.</summary>
internal sealed class FontLoadFailure
{
    public static readonly FontLoadFailure Instance = new();

    private FontLoadFailure() { }
}
