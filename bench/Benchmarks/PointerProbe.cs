using System.Numerics;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Scenes;

namespace LogicLands.Benchmarks;

/// <summary>Casts the camera ray through the screen centre every frame, as a tap handler would.</summary>
public sealed class PointerProbe : Component
{
    private Camera? _camera;

    public int Hits { get; private set; }

    protected override void Start() => _camera = GetComponent<Camera>();

    protected override void Update()
    {
        var display = Engine.Display;
        var ray = _camera!.ScreenPointToRay(new Vector3(display.Width / 2f, display.Height / 2f, 0f));
        if (Engine.Physics.Raycast(ray, out _))
            Hits++;
    }
}
