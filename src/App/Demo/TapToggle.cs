/*
 * Turns screen presses into a colour switch on one scene object. Start remembers the sprite and
 * its initial colour, then Update passes each new press or touch to TryTap, which ignores it
 * unless a ray from the main camera hits this object.
 */
using System.Numerics;
using LogicLands.Platform.Input;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Scenes;

namespace LogicLands.App.Demo;

/// <summary>
/// A sprite that answers a tap: a mouse press or a finger touching down over its collider
/// switches its colour, and every tap is logged.
/// </summary>
public sealed class TapToggle : Component
{
    public Color tappedColor = new(1f, 0.55f, 0.95f);

    private Sprite? _sprite;
    private Color _normalColor = Color.White;
    private bool _tapped;
    private int _taps;

    protected override void Start()
    {
        _sprite = GetComponent<Sprite>();
        if (_sprite is not null)
            _normalColor = _sprite.Color;
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.GetMouseButtonDown(0))
            TryTap(input.MousePosition);
        // Two fingers landing on the object in the same frame toggle it twice: the colour ends
        // unchanged while the count rises by 2.
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began)
                TryTap(touch.Position);
        }
    }

    private void TryTap(Vector2 screenPoint)
    {
        var camera = Engine.MainCamera;
        if (camera is null || !Engine.Physics.Raycast(camera.ScreenPointToRay(new Vector3(screenPoint, 0f)), out var hit) || hit.SceneObject != SceneObject)
            return;
        _tapped = !_tapped;
        _taps++;
        // Without a sprite the tap still flips the state, counts and is logged.
        if (_sprite is not null)
            _sprite.Color = _tapped ? tappedColor : _normalColor;
        Engine.Log.Info($"Demo sprite {Name} tapped ({_taps})");
    }
}
