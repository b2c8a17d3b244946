using System.Numerics;
using LogicLands.Game.Foundation;
using LogicLands.Game.Gui;
using LogicLands.Platform.Physics;
using LogicLands.Platform.Rendering;

namespace LogicLands.Game.Games;

/// <summary>
/// The only path by which a plain tap reaches a game: finds the scene object under the finger
/// with a ray from the camera and hands it to the game, unless a GUI button took the press or
/// the game is not interactable.
/// </summary>
[RequiresComponents(typeof(TouchScreen), typeof(Game), typeof(Camera))]
public sealed class GamePointer : CheckedBehaviour
{
    private TouchScreen? touchScreen;
    private Game? game;
    private Camera? gameCamera;

    protected override void OnEnable()
    {
        if (touchScreen is not null)
            touchScreen.OnTapEvent += OnTap;
    }

    protected override void OnDisable()
    {
        if (touchScreen is not null)
            touchScreen.OnTapEvent -= OnTap;
    }

    private void OnTap(Vector3 position)
    {
        if (Game.wasClickOnGUI)
            return;
        if (!IsOverObject(position, out var hit))
            return;
        if (game is null || !game.IsInteractable())
            return;
        game.OnObjectTapped(hit.SceneObject);
    }

    /// <summary>Casts the camera's ray through a screen point; on a hit, the nearest collider and its object are in <paramref name="hit"/>.</summary>
    public bool IsOverObject(Vector3 screenPosition, out RaycastHit hit)
    {
        if (gameCamera is null)
        {
            hit = default;
            return false;
        }
        return Engine.Physics.Raycast(gameCamera.ScreenPointToRay(screenPosition), out hit);
    }
}
