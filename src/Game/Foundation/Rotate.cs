using System.Numerics;

namespace LogicLands.Game.Foundation;

/// <summary>
/// Keeps the object turning about a world axis. The angle comes from the game clock rather than
/// being added up, so objects with the same speed stay in step and a frame drop causes no drift.
/// </summary>
public sealed class Rotate : CheckedBehaviour
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 50;
    public Vector3 axis = Vector3.UnitY;

    private Quaternion baseRotation = Quaternion.Identity;

    protected override void OnEnable()
    {
        baseRotation = Transform.Rotation;
        TurnToClock();
    }

    protected override void Update() => TurnToClock();

    private void TurnToClock()
    {
        float degrees = rotationSpeed * (float)Engine.Time.TimeSinceStart;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        Transform.Rotation = turn * baseRotation;
    }
}
