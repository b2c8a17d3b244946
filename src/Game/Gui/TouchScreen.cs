using System.Numerics;
using LogicLands.Game.Foundation;
using LogicLands.Platform.Input;
using LogicLands.Platform.Scenes;

namespace LogicLands.Game.Gui;

/// <summary>
/// Turns one pointer into gestures: the first finger of the touch list or, while no finger
/// touches, the primary mouse button. Each frame raises at most one of touch down, drag, touch up
/// with tap or a final drag step, or cancelled tap. Positions are screen pixels, origin bottom-left.
/// </summary>
public sealed class TouchScreen : CheckedBehaviour
{
    private const int PrimaryButton = 0;

    private Vector3 vTouchStart;
    private Vector3 vTouchLastPos;

    /// <summary>How far a press may travel from where it began and still end as a tap.</summary>
    public float tapTolerancePixels = 10;

    /// <summary>True from the frame the press first travels beyond the tolerance until it ends.</summary>
    [NotStored] public bool bIsDragging;

    public event TouchPositionHandler? OnTouchDownEvent;
    public event DragHandler? OnDragEvent;
    public event TouchPositionHandler? OnTouchUpEvent;
    public event TouchPositionHandler? OnTapEvent;
    public event Action? OnCanceledTapEvent;

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.TouchCount > 0)
            FollowTouch(input.GetTouch(0));
        else
            FollowMouse(input);
    }

    private void FollowTouch(Touch touch)
    {
        var p = new Vector3(touch.Position, 0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                BeginPress(p);
                break;
            case TouchPhase.Moved:
                if (!bIsDragging && !LeavesTolerance(p))
                {
                    // On touch the first drag step is measured from the last point inside the tolerance.
                    vTouchLastPos = p;
                    break;
                }
                bIsDragging = true;
                DragTo(p);
                break;
            case TouchPhase.Ended:
                OnTouchUpEvent?.Invoke(p);
                if (bIsDragging)
                {
                    bIsDragging = false;
                    OnDragEvent?.Invoke(p - vTouchLastPos, p);
                }
                else
                {
                    OnTapEvent?.Invoke(p);
                }
                break;
            case TouchPhase.Canceled:
                bIsDragging = false;
                OnCanceledTapEvent?.Invoke();
                break;
        }
    }

    private void FollowMouse(InputSystem input)
    {
        var p = new Vector3(input.MousePosition, 0);
        if (input.GetMouseButtonDown(PrimaryButton))
        {
            BeginPress(p);
        }
        else if (input.GetMouseButton(PrimaryButton))
        {
            if (!bIsDragging && !LeavesTolerance(p))
                return;
            bIsDragging = true;
            // A held button raises a step every frame, with a zero delta when the pointer rests.
            DragTo(p);
        }
        else if (input.GetMouseButtonUp(PrimaryButton))
        {
            OnTouchUpEvent?.Invoke(p);
            if (bIsDragging)
                OnDragEvent?.Invoke(p - vTouchLastPos, p);
            else
                OnTapEvent?.Invoke(p);
            bIsDragging = false;
        }
    }

    private void BeginPress(Vector3 p)
    {
        vTouchStart = p;
        vTouchLastPos = p;
        bIsDragging = false;
        OnTouchDownEvent?.Invoke(p);
    }

    /// <summary>Strictly beyond the tolerance: a press that travels exactly the tolerance is still a tap.</summary>
    private bool LeavesTolerance(Vector3 p) =>
        Vector3.DistanceSquared(vTouchStart, p) > tapTolerancePixels * tapTolerancePixels;

    private void DragTo(Vector3 p)
    {
        OnDragEvent?.Invoke(p - vTouchLastPos, p);
        vTouchLastPos = p;
    }
}
