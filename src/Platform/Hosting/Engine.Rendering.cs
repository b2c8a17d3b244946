using LogicLands.Platform.Physics;
using LogicLands.Platform.Rendering;

namespace LogicLands.Platform.Hosting;

public sealed partial class Engine
{
    private RenderLists? _renderLists;
    private PhysicsWorld? _physics;
    private readonly List<Camera> _cameraScratch = [];

    /// <summary>Ray casts into the running scene's box colliders.</summary>
    public PhysicsWorld Physics => _physics ??= new PhysicsWorld(this);

    /// <summary>The enabled camera that draws first (lowest depth, the oldest among equals), or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            RenderLists.CollectCameras(Lifecycle.Components, _cameraScratch);
            var main = _cameraScratch.Count > 0 ? _cameraScratch[0] : null;
            _cameraScratch.Clear();
            return main;
        }
    }

    partial void BuildRenderLists(FrameOutput frame) => (_renderLists ??= new RenderLists()).Build(frame, Lifecycle.Components);
}
