using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Scenes;

namespace LogicLands.Benchmarks;

/// <summary>Draws one row of ten controls, buttons and labels by turns, in every GUI pass.</summary>
public sealed class GuiPanel : Component
{
    public const int ControlCount = 10;

    private static readonly string[] Texts = ["Play", "Sound", "Music", "Back", "Next", "OK", "Help", "Map", "Shop", "Exit"];

    public int Row { get; set; }

    protected override void OnGui()
    {
        var gui = Engine.Gui;
        for (int i = 0; i < ControlCount; i++)
        {
            var rect = new Rect(i * 96f, Row * 32f, 90f, 28f);
            if (i % 2 == 0)
                gui.Button(rect, Texts[i]);
            else
                gui.Label(rect, Texts[i]);
        }
    }
}
