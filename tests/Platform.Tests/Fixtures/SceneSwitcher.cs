using System.Collections;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Tests.Fixtures;

/// <summary>A routine that waits for a scene load, as game code waits behind a loading screen.</summary>
public sealed class SceneSwitcher : Component
{
    public IEnumerator SwitchTo(string scene)
    {
        var load = Engine.Scenes.LoadSceneAsync(scene);
        yield return load;
        Engine.Log.Info($"switched to {Engine.Scenes.CurrentSceneName}, progress {load.Progress}");
    }
}
