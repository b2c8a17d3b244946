using LogicLands.Platform.Gui;
using LogicLands.Platform.Input;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Tests.Gui;

/// <summary>
/// Records, frame by frame, when a full-window button sees a press and reports its click, and when
/// frame updates see the pointer go down and up (through the mouse queries or the touch list).
/// </summary>
public sealed class PressTimeline : Component
{
    public List<string> Entries { get; } = [];
    public bool WatchTouches { get; set; }

    protected override void Update()
    {
        var input = Engine.Input;
        int frame = Engine.Time.FrameCount;
        if (WatchTouches)
        {
            for (int i = 0; i < input.TouchCount; i++)
            {
                var phase = input.GetTouch(i).Phase;
                if (phase == TouchPhase.Began)
                    Entries.Add($"{frame} update down");
                else if (phase == TouchPhase.Ended)
                    Entries.Add($"{frame} update up");
            }
            return;
        }
        if (input.GetMouseButtonDown(0))
            Entries.Add($"{frame} update down");
        if (input.GetMouseButtonUp(0))
            Entries.Add($"{frame} update up");
    }

    protected override void OnGui()
    {
        var gui = Engine.Gui;
        int frame = Engine.Time.FrameCount;
        if (gui.Event.Type == GuiEventType.MouseDown)
            Entries.Add($"{frame} gui press");
        if (gui.Button(new Rect(0, 0, Engine.Display.Width, Engine.Display.Height), "whole window"))
            Entries.Add($"{frame} gui click");
    }
}
