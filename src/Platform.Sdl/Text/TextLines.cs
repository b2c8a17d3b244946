namespace LogicLands.Platform.Sdl.Text;

/// <summary>
/// The lines of one laid-out text, reused from text to text so drawing allocates nothing once the
/// longest text has been laid out.
/// </summary>
/// <remarks>
/// A plain array rather than the framework's list of <see cref="TextLine"/>: that list could not
/// be precompiled with this assembly and was compiled on the first text of every start.
/// </remarks>
internal sealed class TextLines
{
    private TextLine[] _lines = new TextLine[4];

    public int Count { get; private set; }

    public ref readonly TextLine this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(nameof(index), index, $"The text has {Count} lines.");
            return ref _lines[index];
        }
    }

    public void Clear() => Count = 0;

    public void Add(int start, int length, float width)
    {
        if (Count == _lines.Length)
        {
            var more = new TextLine[_lines.Length * 2];
            Array.Copy(_lines, more, Count);
            _lines = more;
        }
        _lines[Count++] = new TextLine(start, length, width);
    }
}
