using System.Reflection;
using System.Text.Json;
using LogicLands.Platform.Content;
using LogicLands.Platform.Hosting;

namespace LogicLands.Platform.Scenes;

/// <summary>
/// Loads scenes by name from the build list (<c>content/scenes/registry.json</c>). Only listed names
/// ever load; a name that is not listed, or a file that cannot be read, logs an error and the
/// current scene keeps running.
/// </summary>
public sealed class SceneManager
{
    private const string RegistryFile = "scenes/registry.json";

    private readonly Engine _engine;
    private SceneLoadOperation? _pending;
    private IReadOnlyList<SceneObject>? _prebuiltRoots;
    private List<string>? _registered;
    private string? _registeredFrom;

    internal SceneManager(Engine engine) => _engine = engine;

    /// <summary>The component classes scene files can name.</summary>
    public ComponentTypes Types { get; } = new();

    /// <summary>The name of the running scene; empty before the first load.</summary>
    public string CurrentSceneName { get; private set; } = "";

    /// <summary>
    /// Whether <see cref="LoadSceneAsync"/> reads the file on a worker thread (the default). A headless
    /// test host turns it off so a load always lands at the next frame, whatever the machine's speed.
    /// </summary>
    public bool ReadOnWorkerThread { get; set; } = true;

    /// <summary>The build list, in order; the first is the start scene.</summary>
    public IReadOnlyList<string> Registered
    {
        get
        {
            if (_registered is null || _registeredFrom != _engine.Resources.ContentRoot)
            {
                _registeredFrom = _engine.Resources.ContentRoot;
                _registered = ReadRegistry();
            }
            return _registered;
        }
    }

    /// <summary>Lets scene files name the component classes of <paramref name="assembly"/>.</summary>
    public void RegisterAssembly(Assembly assembly) => Types.Register(assembly);

    public bool IsRegistered(string name) => Registered.Contains(name, StringComparer.Ordinal);

    /// <summary>
    /// Starts loading a registered scene: the file is read on a worker thread and the scene replaces
    /// the current one at the first frame's load step after that. A newer request replaces a pending one.
    /// </summary>
    public SceneLoadOperation LoadSceneAsync(string name) => Begin(name, onWorker: ReadOnWorkerThread);

    /// <summary>Loads a registered scene at the next frame's load step.</summary>
    public void LoadScene(string name) => Begin(name, onWorker: false);

    private SceneLoadOperation Begin(string name, bool onWorker)
    {
        var operation = new SceneLoadOperation(name);
        if (!IsRegistered(name))
        {
            _engine.Log.Error($"Scene '{name}' is not in the build list {RegistryFile}; the current scene keeps running");
            operation.Finish(succeeded: false);
            return operation;
        }
        if (_pending is not null)
        {
            _engine.Log.Info($"Scene load of '{_pending.SceneName}' replaced by '{name}'");
            Abandon(_pending);
            _prebuiltRoots = null;
        }
        string path = _engine.Resources.PathFor("scenes", name, ".json", out _)!;
        string file = $"scenes/{name}.json";
        operation.Reading = onWorker
            ? Task.Run(() => Read(operation, path, file))
            : Task.FromResult(Read(operation, path, file));
        _pending = operation;
        return operation;
    }

    private static JsonFile Read(SceneLoadOperation operation, string path, string file)
    {
        var parsed = JsonFile.Read(path, file);
        operation.Progress = 0.9f;
        return parsed;
    }

    private static void Abandon(SceneLoadOperation operation)
    {
        operation.Reading!.ContinueWith(static t => t.Result.Dispose(), TaskScheduler.Default);
        operation.Finish(succeeded: false);
    }

    /// <summary>
    /// Builds the objects of the pending load now, waiting for its file if needed, so that its
    /// frame only places them and runs their hooks. The host does this for the start scene on a
    /// worker thread while the window opens, when nothing else uses the engine. A file that is
    /// not a scene is left for the frame's load step to report.
    /// </summary>
    public void BuildPendingLoad()
    {
        if (_pending is not { } operation || _prebuiltRoots is not null)
            return;
        var file = operation.Reading!.Result;
        if (SceneBuilder.ShapeProblem(file) is null)
            _prebuiltRoots = new SceneBuilder(_engine, file).Build();
    }

    /// <summary>The frame's load step: once the pending file is parsed, replaces the running scene with it.</summary>
    internal void ApplyCompletedLoad()
    {
        if (_pending is not { Reading.IsCompleted: true } operation)
            return;
        _pending = null;
        var prebuilt = _prebuiltRoots;
        _prebuiltRoots = null;
        using var file = operation.Reading.Result;
        if (prebuilt is null && SceneBuilder.ShapeProblem(file) is { } problem)
        {
            _engine.Log.Error($"Cannot load scene '{operation.SceneName}': {problem}; the current scene keeps running");
            operation.Finish(succeeded: false);
            return;
        }
        _engine.Lifecycle.UnloadScene();
        var roots = prebuilt ?? new SceneBuilder(_engine, file).Build();
        CurrentSceneName = operation.SceneName;
        _engine.Lifecycle.PlaceAll(roots, operation.SceneName);
        operation.Finish(succeeded: true);
    }

    private List<string> ReadRegistry()
    {
        var path = Path.Combine(_engine.Resources.ContentRoot, "scenes", "registry.json");
        if (!File.Exists(path))
        {
            _engine.Log.Error($"No build list {RegistryFile}; no scene can load");
            return [];
        }
        using var json = JsonFile.Read(path, RegistryFile);
        if (json.Problem is not null)
        {
            _engine.Log.Error($"{json.Problem}; no scene can load");
            return [];
        }
        var root = json.Document!.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("scenes", out var scenes) || scenes.ValueKind != JsonValueKind.Array)
        {
            _engine.Log.Error($"{RegistryFile}: expected an object with a \"scenes\" array; no scene can load");
            return [];
        }
        var names = new List<string>();
        foreach (var entry in scenes.EnumerateArray())
        {
            string? name = entry.ValueKind == JsonValueKind.String ? entry.GetString() : null;
            if (!ContentNames.IsValid(name, out var why))
                _engine.Log.Error($"{RegistryFile}: entry {FieldValueReader.Shorten(entry)} skipped: {(name is null ? "not a string" : why)}");
            else if (names.Contains(name!))
                _engine.Log.Error($"{RegistryFile}: '{name}' is listed twice");
            else
                names.Add(name!);
        }
        return names;
    }
}
