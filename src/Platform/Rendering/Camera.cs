using System.Numerics;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Physics;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Rendering;

/// <summary>
/// An orthographic camera. Unrotated it looks along +z with x right and y up; it shows
/// <see cref="OrthographicSize"/> scene units above and below its centre, and as much to the
/// sides as its viewport's aspect allows. Screen points are pixels with the origin bottom-left.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view in scene units.</summary>
    public float OrthographicSize { get; set; } = 1f;

    /// <summary>Cameras draw in ascending depth, so a higher depth draws over a lower one.</summary>
    public float Depth { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Whether the camera fills its viewport with <see cref="BackgroundColor"/> before drawing.</summary>
    public bool ClearsBackground { get; set; } = true;

    /// <summary>The part of the screen the camera draws into, normalised 0..1, origin bottom-left.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Distance in front of the camera where rays start and drawing begins.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Distance beyond which nothing is drawn.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>The viewport in screen pixels (origin bottom-left) for the current display size.</summary>
    public Rect PixelRect
    {
        get
        {
            var display = Engine.Display;
            return new Rect(Viewport.X * display.Width, Viewport.Y * display.Height, Viewport.Width * display.Width, Viewport.Height * display.Height);
        }
    }

    /// <summary>Screen pixels per scene unit; 1 when the viewport or the size is degenerate, so conversions stay finite.</summary>
    public float PixelsPerUnit
    {
        get
        {
            float height = PixelRect.Height;
            return height > 0f && OrthographicSize > 0f ? height / (2f * OrthographicSize) : 1f;
        }
    }

    /// <summary>Maps scene coordinates to the camera's own space (x right, y up, z the distance ahead).</summary>
    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    public Matrix4x4 ViewToWorld =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>Screen pixels (origin bottom-left) of a scene point; z is its distance ahead of the camera in scene units.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToView);
        var rect = PixelRect;
        float ppu = PixelsPerUnit;
        return new Vector3(rect.Center.X + view.X * ppu, rect.Center.Y + view.Y * ppu, view.Z);
    }

    /// <summary>The scene point under a screen pixel, <paramref name="screenPoint"/>.Z units ahead of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var rect = PixelRect;
        float ppu = PixelsPerUnit;
        var view = new Vector3((screenPoint.X - rect.Center.X) / ppu, (screenPoint.Y - rect.Center.Y) / ppu, screenPoint.Z);
        return Vector3.Transform(view, ViewToWorld);
    }

    /// <summary>The ray through a screen pixel: it starts on the near plane and runs along the camera's view direction.</summary>
    public Ray ScreenPointToRay(Vector3 screenPoint)
    {
        var origin = ScreenToWorldPoint(new Vector3(screenPoint.X, screenPoint.Y, NearClipPlane));
        return new Ray(origin, Vector3.Transform(Vector3.UnitZ, Transform.Rotation));
    }

    /// <summary>
    /// Maps scene coordinates to window pixels (origin top-left), z staying the distance ahead;
    /// <paramref name="windowHeight"/> is the height of the whole window.
    /// </summary>
    internal Matrix4x4 WorldToWindow(float windowHeight) => WorldToView * ViewToWindow(windowHeight);

    /// <summary>Maps the camera's own space to window pixels (origin top-left), z staying the distance ahead.</summary>
    internal Matrix4x4 ViewToWindow(float windowHeight)
    {
        var rect = PixelRect;
        float ppu = PixelsPerUnit;
        return Matrix4x4.CreateScale(ppu, -ppu, 1f) * Matrix4x4.CreateTranslation(rect.Center.X, windowHeight - rect.Center.Y, 0f);
    }
}
