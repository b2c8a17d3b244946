namespace LogicLands.Platform.Sdl.Text;

/// <summary>The measurements line breaking needs, in pixels at one font size.</summary>
internal interface ITextMetrics
{
    float Advance(int codepoint);
    float Kerning(int previous, int codepoint);
    float LineHeight { get; }
}
