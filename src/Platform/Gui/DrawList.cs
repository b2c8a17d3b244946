using LogicLands.Platform.Collections;

namespace LogicLands.Platform.Gui;

/// <summary>The GUI of one frame as recorded by the repaint pass, in drawing order (back to front).</summary>
public sealed class DrawList
{
    private readonly ValueList<DrawCommand> _commands = new(64);

    public ValueList<DrawCommand> Commands => _commands;
    public int Count => _commands.Count;

    public void Add(in DrawCommand command) => _commands.Add(command);
    public void Clear() => _commands.Clear();
}
