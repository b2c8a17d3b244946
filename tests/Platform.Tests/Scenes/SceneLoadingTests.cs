/*
 * Follows a scene load from request to running scene, including the ways it can fail. LoadScene
 * and LoadSceneAsync only note a request; the switch happens in the next frame, which retires the
 * old objects and then wakes the new ones. BuildPendingLoad can do the building before that frame
 * without the game seeing it. The tests read the order of events from the hooks that
 * SceneHookRecorder leaves in the host's log, so Log.Clear also drops the hooks recorded so far.
 */
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Tests.Fixtures;

namespace LogicLands.Platform.Tests.Scenes;

public sealed class SceneLoadingTests : IDisposable
{
    private readonly TestContent _content = new();

    public SceneLoadingTests()
    {
        // The scenes differ in what they can prove. In One, A refers to B, which is listed after
        // it; Sleeper is inactive, and Keeper survives loads. Secret has a file but is left out of
        // the registry, while Shapeless is listed but holds an array instead of an object.
        _content.Scene("One", """
                { "objects": [
                  { "id": 1, "name": "A", "components": [ { "type": "SceneHookRecorder", "fields": { "partner": { "object": 2 } } } ] },
                  { "id": 2, "name": "B", "parent": 1, "components": [ { "type": "SceneHookRecorder" } ] },
                  { "id": 3, "name": "Sleeper", "active": false, "components": [ { "type": "SceneHookRecorder" } ] },
                  { "id": 4, "name": "Keeper", "keepAcrossLoads": true, "components": [ { "type": "SceneHookRecorder" } ] }
                ] }
                """)
            .Scene("Two", """{ "objects": [ { "name": "N", "components": [ { "type": "SceneHookRecorder" } ] } ] }""")
            .Scene("Three", """{ "objects": [ { "name": "T", "components": [ { "type": "SceneHookRecorder" } ] } ] }""")
            .Scene("Secret", """{ "objects": [ { "name": "S" } ] }""")
            .Scene("Shapeless", """[ "not", "a", "scene" ]""")
            .Registry("One", "Two", "Three", "Shapeless");
    }

    private Headless.HeadlessHost Host => _content.Host;

    public void Dispose() => _content.Dispose();

    [Fact]
    public void The_build_list_names_the_loadable_scenes_in_order()
    {
        Assert.Equal(["One", "Two", "Three", "Shapeless"], Host.Engine.Scenes.Registered);
        // Before the first load the name is an empty string, not null.
        Assert.Equal("", Host.Engine.Scenes.CurrentSceneName);
    }

    [Fact]
    public void Building_a_scene_sets_every_field_then_runs_every_creation_hook_before_any_enable_hook()
    {
        Host.Engine.Scenes.LoadScene("One");
        // The request alone must not wake anything; the hooks come with the frame below.
        Assert.Empty(SceneHookRecorder.Recorded(Host));

        Host.RunFrames();

        // "partner=B" in the very first hook proves that references are set before any Awake, even
        // to an object listed later. Start follows in the same frame, and Sleeper, being inactive,
        // gets no hook.
        Assert.Equal(
            ["A.Awake partner=B", "B.Awake", "Keeper.Awake", "A.OnEnable", "B.OnEnable", "Keeper.OnEnable", "A.Start", "B.Start", "Keeper.Start"],
            SceneHookRecorder.Recorded(Host));
        Assert.Equal("One", Host.Engine.Scenes.CurrentSceneName);
        Assert.All(Host.Engine.Lifecycle.Objects, o => Assert.Equal("One", o.SceneName));
    }

    [Fact]
    public async Task A_scene_built_ahead_on_another_thread_wakes_only_in_its_frame_exactly_as_one_built_there()
    {
        Host.Engine.Scenes.LoadScene("One");

        // Runs the build on a pool thread. The checks after it show that neither the hooks, the
        // object list nor the scene name may change until the main loop runs its frame.
        await Task.Run(Host.Engine.Scenes.BuildPendingLoad);

        Assert.Empty(SceneHookRecorder.Recorded(Host));
        Assert.Empty(Host.Engine.Lifecycle.Objects);
        Assert.Equal("", Host.Engine.Scenes.CurrentSceneName);
        Host.RunFrames();
        Assert.Equal(
            ["A.Awake partner=B", "B.Awake", "Keeper.Awake", "A.OnEnable", "B.OnEnable", "Keeper.OnEnable", "A.Start", "B.Start", "Keeper.Start"],
            SceneHookRecorder.Recorded(Host));
        Assert.Equal("One", Host.Engine.Scenes.CurrentSceneName);
        // The names are sorted before comparing, so the order of the live object list is not part
        // of the contract. Sleeper is in that list although it never woke.
        Assert.Equal(["A", "B", "Keeper", "Sleeper"], Host.Engine.Lifecycle.Objects.Select(o => o.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Objects_built_ahead_for_a_replaced_load_never_enter_the_game()
    {
        Host.Engine.Scenes.LoadScene("Two");
        // Two is already fully built when Three replaces it, so its object N has to be dropped
        // without waking or joining the live objects.
        Host.Engine.Scenes.BuildPendingLoad();
        Host.Engine.Scenes.LoadScene("Three");

        Host.RunFrames();

        Assert.Equal("Three", Host.Engine.Scenes.CurrentSceneName);
        Assert.Equal(["T.Awake", "T.OnEnable", "T.Start"], SceneHookRecorder.Recorded(Host));
        Assert.Equal(["T"], Host.Engine.Lifecycle.Objects.Select(o => o.Name));
    }

    [Fact]
    public void A_file_that_is_no_scene_is_still_reported_by_its_frame_when_built_ahead()
    {
        Host.Engine.Scenes.LoadScene("One");
        Host.RunFrames();
        Host.Log.Clear();

        Host.Engine.Scenes.LoadScene("Shapeless");
        Host.Engine.Scenes.BuildPendingLoad();
        Host.RunFrames();

        // The whole error list is compared, so building ahead and then running the frame must
        // report the problem once, not twice.
        Assert.Equal(["Cannot load scene 'Shapeless': scenes/Shapeless.json: expected an object with an \"objects\" array; nothing built; the current scene keeps running"], Host.Log.Errors);
        Assert.Equal("One", Host.Engine.Scenes.CurrentSceneName);
    }

    [Fact]
    public void A_scene_change_retires_the_old_objects_before_the_new_ones_wake_and_spares_kept_objects()
    {
        Host.Engine.Scenes.LoadScene("One");
        Host.RunFrames();
        var keeper = Host.Engine.Lifecycle.Objects.Single(o => o.Name == "Keeper");
        var a = Host.Engine.Lifecycle.Objects.Single(o => o.Name == "A");
        // Removes the hooks from loading One, so the list below holds just those of the change.
        Host.Log.Clear();

        Host.Engine.Scenes.LoadScene("Two");
        Host.RunFrames();

        // The sleeper never woke, so it gets no destroy hook either.
        Assert.Equal(
            ["A.OnDisable", "A.OnDestroy", "B.OnDisable", "B.OnDestroy", "N.Awake", "N.OnEnable", "N.Start"],
            SceneHookRecorder.Recorded(Host));
        Assert.True(a.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.Equal(["Keeper", "N"], Host.Engine.Lifecycle.Objects.Select(o => o.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void An_object_kept_from_code_survives_the_load_and_gets_no_hooks()
    {
        Host.Engine.Scenes.LoadScene("One");
        Host.RunFrames();
        var player = Host.Engine.CreateObject("Music");
        player.AddComponent<SceneHookRecorder>();
        var child = Host.Engine.CreateObject("Track", player);
        // Only the child is passed, yet its parent Music must survive too, so keeping an object
        // keeps the parent it hangs under.
        Host.Engine.KeepAcrossLoads(child);
        // Lets Music's own creation hooks run now, so that clearing the log removes them and they
        // can't be taken for hooks of the load.
        Host.RunFrames();
        Host.Log.Clear();

        Host.Engine.Scenes.LoadScene("Two");
        Host.RunFrames();

        Assert.False(player.IsDestroyed);
        Assert.DoesNotContain(SceneHookRecorder.Recorded(Host), h => h.StartsWith("Music", StringComparison.Ordinal) || h.StartsWith("Keeper", StringComparison.Ordinal));
    }

    [Fact]
    public async Task An_async_load_reports_progress_and_is_done_once_the_scene_runs()
    {
        Host.Engine.Scenes.LoadScene("One");
        Host.RunFrames();

        var load = Host.Engine.Scenes.LoadSceneAsync("Two");
        Assert.False(load.IsDone);
        Assert.True(load.KeepWaiting);
        // Waits for the reading to end; without this the progress check would race the worker
        // thread. Reading alone stops at 0.9, and the rest comes only when a frame has built the
        // scene.
        await load.Reading!;

        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal("One", Host.Engine.Scenes.CurrentSceneName);

        Host.RunFrames();

        Assert.True(load.IsDone && load.Succeeded, "the load should be done once its frame has built the scene");
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Two", Host.Engine.Scenes.CurrentSceneName);
    }

    [Fact]
    public void A_routine_that_yields_a_load_resumes_after_the_new_scene_is_built()
    {
        // Reading on the calling thread makes the load fit into a fixed number of frames, so two
        // frames are enough below.
        Host.Engine.Scenes.ReadOnWorkerThread = false;
        var switcher = Host.Engine.CreateObject("Switcher");
        // The routine belongs to this object. If the scene change destroyed it, the routine would
        // end before it could log its message.
        Host.Engine.KeepAcrossLoads(switcher);
        var routineOwner = switcher.AddComponent<SceneSwitcher>();
        routineOwner.StartRoutine(routineOwner.SwitchTo("Two"));

        Host.RunFrames(2);

        Assert.Contains("switched to Two, progress 1", Host.Log.Messages(LogLevel.Info));
    }

    /// <summary>
    /// Three ways to miss the list: a scene with a file that is not listed, a path that leads out
    /// of the folder, and a listed name in the wrong case, so names must match exactly.
    /// </summary>
    [Theory]
    [InlineData("Secret")]
    [InlineData("../Secret")]
    [InlineData("one")]
    public void A_name_not_in_the_build_list_logs_an_error_and_the_current_scene_keeps_running(string name)
    {
        Host.Engine.Scenes.LoadScene("One");
        Host.RunFrames();
        Host.Log.Clear();

        var load = Host.Engine.Scenes.LoadSceneAsync(name);
        Host.RunFrames(2);

        Assert.Equal([$"Scene '{name}' is not in the build list scenes/registry.json; the current scene keeps running"], Host.Log.Errors);
        // A refused load still counts as done, and only Succeeded tells it apart from one that
        // worked.
        Assert.True(load.IsDone);
        Assert.False(load.Succeeded);
        Assert.Equal("One", Host.Engine.Scenes.CurrentSceneName);
        Assert.Empty(SceneHookRecorder.Recorded(Host));
    }

    [Fact]
    public void A_newer_load_request_replaces_a_pending_one()
    {
        // With reading on the calling thread, no worker timing can affect which load wins.
        Host.Engine.Scenes.ReadOnWorkerThread = false;
        var first = Host.Engine.Scenes.LoadSceneAsync("Two");
        var second = Host.Engine.Scenes.LoadSceneAsync("Three");

        Host.RunFrames();

        Assert.Contains("Scene load of 'Two' replaced by 'Three'", Host.Log.Messages(LogLevel.Info));
        Assert.True(first.IsDone && !first.Succeeded, "the replaced load should end without success");
        Assert.True(second.Succeeded, "the newer load should win");
        Assert.Equal("Three", Host.Engine.Scenes.CurrentSceneName);
        Assert.Equal(["T.Awake", "T.OnEnable", "T.Start"], SceneHookRecorder.Recorded(Host));
    }

    [Fact]
    public void A_missing_build_list_logs_an_error_and_nothing_loads()
    {
        // The list is deleted before anything here asks for it. Both Registered and LoadScene then
        // need it, but its absence is logged just once.
        File.Delete(Path.Combine(_content.Root, "scenes", "registry.json"));

        Assert.Empty(Host.Engine.Scenes.Registered);
        Host.Engine.Scenes.LoadScene("One");
        Host.RunFrames();

        Assert.Equal(
            ["No build list scenes/registry.json; no scene can load", "Scene 'One' is not in the build list scenes/registry.json; the current scene keeps running"],
            Host.Log.Errors);
    }

    [Fact]
    public void A_listed_scene_without_a_file_logs_an_error_and_the_current_scene_keeps_running()
    {
        Host.Engine.Scenes.LoadScene("One");
        Host.RunFrames();
        // The registry still names Two, so the request passes the list check and fails only when
        // the file is wanted. One must not have been retired by then.
        File.Delete(Path.Combine(_content.Root, "scenes", "Two.json"));
        Host.Log.Clear();

        Host.Engine.Scenes.LoadScene("Two");
        Host.RunFrames();

        Assert.Equal(["Cannot load scene 'Two': no file scenes/Two.json; the current scene keeps running"], Host.Log.Errors);
        Assert.Equal("One", Host.Engine.Scenes.CurrentSceneName);
    }
}
