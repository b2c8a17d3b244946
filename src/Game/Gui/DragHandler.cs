using System.Numerics;

namespace LogicLands.Game.Gui;

/// <summary>A drag-step handler: the movement since the previous step, then the new position (screen pixels).</summary>
public delegate void DragHandler(Vector3 delta, Vector3 position);
