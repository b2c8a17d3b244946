using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Scenes;
using GameBase = LogicLands.Game.Games.Game;

namespace LogicLands.Game.Tests.Fixtures;

/// <summary>An overlay button, as the game overlay draws them: its press marks the click as taken by the GUI.</summary>
public sealed class OverlayButton : Component
{
    public Rect Area;
    public int Presses;

    protected override void OnGui()
    {
        if (Engine.Gui.Button(Area, ""))
        {
            Presses++;
            GameBase.wasClickOnGUI = true;
        }
    }
}
