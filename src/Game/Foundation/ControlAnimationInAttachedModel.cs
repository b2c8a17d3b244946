using LogicLands.Platform.Animation;

namespace LogicLands.Game.Foundation;

/// <summary>Base of components that start named animation clips on a model on their object or below it.</summary>
public abstract class ControlAnimationInAttachedModel : CheckedBehaviour
{
    /// <summary>The model's animation player, found on first use.</summary>
    protected AnimationPlayer? modelAnimation;

    /// <summary>Plays the clip unless it is already playing, so a repeated request does not restart it.</summary>
    protected void SwitchToAnimation(string animationName)
    {
        if (modelAnimation is null)
        {
            modelAnimation = SceneObject.GetComponentInChildren<AnimationPlayer>(includeInactive: true);
            if (modelAnimation is null)
            {
                Engine.Log.Error("Couldn't find animation component on any of the children!");
                return;
            }
        }
        if (!modelAnimation.IsPlaying(animationName))
            modelAnimation.Play(animationName);
    }
}
