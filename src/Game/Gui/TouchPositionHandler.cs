using System.Numerics;

namespace LogicLands.Game.Gui;

/// <summary>A touch-down, touch-up or tap handler; the position is in screen pixels, origin bottom-left, z = 0.</summary>
public delegate void TouchPositionHandler(Vector3 position);
