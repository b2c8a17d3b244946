using LogicLands.Platform.Gui;

namespace LogicLands.App.Demo;

/// <summary>A copy of a skin style whose font size follows the window's scale; remade only when the size changes.</summary>
internal sealed class ScaledStyle
{
    private GuiStyle? _style;
    private GuiStyle? _base;

    public GuiStyle For(GuiStyle baseStyle, int baseFontSize, float factor)
    {
        int size = Math.Max(1, (int)MathF.Round(baseFontSize * factor));
        if (_style is null || _base != baseStyle || _style.FontSize != size)
        {
            _base = baseStyle;
            _style = baseStyle.Clone();
            _style.FontSize = size;
        }
        return _style;
    }
}
