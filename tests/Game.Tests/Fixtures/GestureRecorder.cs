/*
 * Turns the events of the TouchScreen on the same object into one list of words, such as "down
 * 3,4", that a test can compare as a whole. The screen field is filled by the required-component
 * linking, which must have run before the enable hook subscribes. The handlers share one list, so
 * the order of words is the order in which events arrived.
 */
using System.Globalization;
using System.Numerics;
using LogicLands.Game.Foundation;
using LogicLands.Game.Gui;

namespace LogicLands.Game.Tests.Fixtures;

/// <summary>Subscribes to every gesture of the object's touch screen and writes them as short words.</summary>
[RequiresComponents(typeof(TouchScreen))]
public sealed class GestureRecorder : CheckedBehaviour
{
    private TouchScreen? touchScreen;

    public List<string> Gestures { get; } = [];

    protected override void OnEnable()
    {
        touchScreen!.OnTouchDownEvent += Down;
        touchScreen.OnDragEvent += Drag;
        touchScreen.OnTouchUpEvent += Up;
        touchScreen.OnTapEvent += Tap;
        touchScreen.OnCanceledTapEvent += Cancel;
    }

    protected override void OnDisable()
    {
        touchScreen!.OnTouchDownEvent -= Down;
        touchScreen.OnDragEvent -= Drag;
        touchScreen.OnTouchUpEvent -= Up;
        touchScreen.OnTapEvent -= Tap;
        touchScreen.OnCanceledTapEvent -= Cancel;
    }

    private static string F(Vector3 v)
    {
        // The text leaves Z out, so a nonzero depth has to fail here or it would go unnoticed.
        Assert.Equal(0, v.Z);
        return string.Create(CultureInfo.InvariantCulture, $"{v.X},{v.Y}");
    }

    private void Down(Vector3 p) => Gestures.Add("down " + F(p));
    private void Drag(Vector3 delta, Vector3 p) => Gestures.Add("drag " + F(delta) + ">" + F(p));
    private void Up(Vector3 p) => Gestures.Add("up " + F(p));
    private void Tap(Vector3 p) => Gestures.Add("tap " + F(p));
    private void Cancel() => Gestures.Add("cancel");
}
