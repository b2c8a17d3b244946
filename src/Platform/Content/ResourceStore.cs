using System.Text.Json;
using LogicLands.Platform.Audio;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Gui;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Content;

/// <summary>
/// Loads assets and object templates from the content folder by name, once each. A name that
/// breaks the naming rule or an asset that is missing or damaged logs one error line (once per
/// name) and gives null.
/// </summary>
public sealed class ResourceStore
{
    private readonly Engine _engine;
    private readonly Dictionary<(string Kind, string Name), CacheEntry> _cache = [];
    private readonly HashSet<string> _reportedSprites = [];
    private string _contentRoot;

    internal ResourceStore(Engine engine)
    {
        _engine = engine;
        _contentRoot = FullFolder(engine.Settings.ContentRoot ?? Path.Combine(AppContext.BaseDirectory, "content"));
    }

    /// <summary>
    /// The content folder: the engine settings' one, else <c>content</c> beside the program. Setting it
    /// empties the caches.
    /// </summary>
    public string ContentRoot
    {
        get => _contentRoot;
        set
        {
            _contentRoot = FullFolder(value);
            _cache.Clear();
            _reportedSprites.Clear();
        }
    }

    private static string FullFolder(string folder) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));

    /// <summary>The folder of the string sheets, one <c>CODE.json</c> per language.</summary>
    public string StringsFolder => Path.Combine(ContentRoot, "strings");

    /// <summary>The texture <c>textures/NAME.png</c>, sized from its header; the backend loads the pixels.</summary>
    public Texture? LoadTexture(string name) => Logged("texture", name, FindTexture(name, out _));
    /// <summary>The clip <c>audio/NAME.wav</c> with its format and length from its header.</summary>
    public SoundClip? LoadSound(string name) => Logged("sound", name, FindSound(name, out _));
    /// <summary>The font <c>fonts/NAME.ttf</c>.</summary>
    public FontAsset? LoadFont(string name) => Logged("font", name, FindFont(name, out _));
    /// <summary>The skin <c>skins/NAME.json</c> with its textures and fonts loaded. Shared: duplicate it before changing it.</summary>
    public GuiSkin? LoadSkin(string name) => Logged("skin", name, FindSkin(name, out _));

    /// <summary>The sprite collection <c>sprites/NAME.json</c> with its atlas image.</summary>
    public SpriteCollection? LoadSprites(string name) => Logged("sprites", name, FindSprites(name, out _));

    /// <summary>The sprite <c>COLLECTION/NAME</c>: the sprite called NAME in the collection COLLECTION.</summary>
    public SpriteDefinition? LoadSprite(string collectionAndName)
    {
        var sprite = FindSprite(collectionAndName, out var problem);
        if (sprite is null && problem is not null && _reportedSprites.Add(collectionAndName))
            Report(problem);
        return sprite;
    }

    /// <summary>
    /// The root of the template <paramref name="name"/>: built once, never placed, so it runs no
    /// hooks. Every call gives the same object; copy it into a scene with <see cref="Engine.Instantiate(SceneObject)"/>.
    /// </summary>
    public SceneObject? LoadTemplate(string name) => Logged("template", name, FindTemplate(name, out _));

    /// <summary>The full path of <paramref name="name"/> in <paramref name="folder"/>, or null if the name breaks the naming rule.</summary>
    public string? PathFor(string folder, string name, string extension, out string? problem)
    {
        if (!ContentNames.IsValid(name, out problem))
            return null;
        var path = Path.GetFullPath(Path.Combine(ContentRoot, folder, name + extension));
        if (!path.StartsWith(ContentRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            problem = "the name leads outside the content folder";
            return null;
        }
        return path;
    }

    internal Texture? FindTexture(string name, out string? problem) =>
        Find<Texture>("texture", "textures", name, ".png", ReadPng, out problem);

    internal SoundClip? FindSound(string name, out string? problem) =>
        Find<SoundClip>("sound", "audio", name, ".wav", static (n, path, _) =>
            WavHeader.TryRead(path, out int channels, out int rate, out float seconds, out var why)
                ? (new SoundClip(n, path, channels, rate, seconds), null)
                : (null, why), out problem);

    internal FontAsset? FindFont(string name, out string? problem) =>
        Find<FontAsset>("font", "fonts", name, ".ttf", static (n, path, _) =>
            IsFontFile(path) ? (new FontAsset(n, path), null) : (null, "the file is not a TrueType or OpenType font"), out problem);

    internal GuiSkin? FindSkin(string name, out string? problem) =>
        Find("skin", "skins", name, ".json", (n, path, file) => SkinReader.Read(n, path, file, this, _engine.Log), out problem);

    internal SpriteCollection? FindSprites(string name, out string? problem) =>
        Find("sprites", "sprites", name, ".json", ReadSprites, out problem);

    internal SpriteDefinition? FindSprite(string collectionAndName, out string? problem)
    {
        int slash = collectionAndName.LastIndexOf('/');
        if (slash <= 0 || slash == collectionAndName.Length - 1)
        {
            problem = $"cannot load sprite '{collectionAndName}': a sprite is named COLLECTION/NAME";
            return null;
        }
        string collectionName = collectionAndName[..slash], spriteName = collectionAndName[(slash + 1)..];
        var collection = FindSprites(collectionName, out problem);
        if (collection is null)
            return null;
        var sprite = collection.GetByName(spriteName);
        problem = sprite is null ? $"cannot load sprite '{collectionAndName}': sprite collection '{collectionName}' has no sprite '{spriteName}'" : null;
        return sprite;
    }

    private (SpriteCollection?, string?) ReadSprites(string name, string path, string file)
    {
        using var table = JsonFile.Read(path, file);
        if (table.Problem is not null)
            return (null, table.Problem);
        var root = table.Document!.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("sprites", out var list) || list.ValueKind != JsonValueKind.Array)
            return (null, $"{file}: expected an object with a \"sprites\" array");

        // The atlas sits beside its table: NAME.png unless the table names another file there.
        int slash = name.LastIndexOf('/');
        string atlasName = name;
        if (root.TryGetProperty("atlas", out var atlasEntry))
        {
            string? atlasFile = atlasEntry.ValueKind == JsonValueKind.String ? atlasEntry.GetString() : null;
            if (atlasFile is null || !atlasFile.EndsWith(".png", StringComparison.Ordinal) || atlasFile.Contains('/', StringComparison.Ordinal))
                return (null, $"{file}: \"atlas\" must name a .png file beside the table");
            atlasName = name[..(slash + 1)] + atlasFile[..^4];
        }
        var (atlas, atlasProblem) = LoadFile<Texture>("sprites", atlasName, ".png", ReadPng);
        if (atlas is null)
            return (null, atlasProblem);
        var collection = SpriteCollection.Parse(name, File.ReadAllText(path), atlas, _engine.Log);
        return collection is null ? (null, $"{file} holds no sprite table") : (collection, null);
    }

    internal SceneObject? FindTemplate(string name, out string? problem) =>
        Find("template", "templates", name, ".json", BuildTemplate, out problem);

    private (SceneObject?, string?) BuildTemplate(string name, string path, string file)
    {
        using var scene = JsonFile.Read(path, file);
        if (SceneBuilder.ShapeProblem(scene) is { } problem)
            return (null, problem);
        var builder = new SceneBuilder(_engine, scene);
        var roots = builder.Create();
        if (roots.Count == 0)
            return (null, $"{file} holds no root object");
        if (roots.Count > 1)
            _engine.Log.Error($"{file}: a template holds one root object, found {roots.Count}; using '{roots[0].Name}'");
        // Known before its fields are set, so a field of the template that names the template itself gets the root.
        var entry = _cache[("template", name)];
        entry.Asset = roots[0];
        entry.Problem = null;
        builder.SetFields();
        return (roots[0], null);
    }

    private T? Find<T>(string kind, string folder, string name, string extension, Func<string, string, string, (T?, string?)> load, out string? problem)
        where T : class
    {
        var key = (kind, name);
        if (!_cache.TryGetValue(key, out var entry))
        {
            // The placeholder is what a file that names itself while it loads finds.
            _cache[key] = entry = new CacheEntry { Problem = $"cannot load {kind} '{name}': it refers to itself while it loads" };
            var (asset, why) = LoadFile(folder, name, extension, load);
            entry.Asset ??= asset;
            entry.Problem = entry.Asset is null ? $"cannot load {kind} '{name}': {why}" : null;
        }
        problem = entry.Problem;
        return (T?)entry.Asset;
    }

    private (T?, string?) LoadFile<T>(string folder, string name, string extension, Func<string, string, string, (T?, string?)> load)
    {
        var path = PathFor(folder, name, extension, out var why);
        if (path is null)
            return (default, why);
        string file = $"{folder}/{name}{extension}";
        if (!File.Exists(path))
            return (default, $"no file {file}");
        try
        {
            return load(name, path, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (default, $"{file} cannot be read: {e.Message}");
        }
    }

    private (Texture?, string?) ReadPng(string name, string path, string file)
    {
        if (!PngHeader.TryRead(path, out int w, out int h, out var why))
            return (null, why);
        var texture = new Texture(name, w, h, path);
        _engine.Backend.Prepare(texture);
        return (texture, null);
    }

    private static bool IsFontFile(string path)
    {
        Span<byte> tag = stackalloc byte[4];
        using var stream = File.OpenRead(path);
        return stream.ReadAtLeast(tag, 4, throwOnEndOfStream: false) == 4
            && (tag.SequenceEqual((ReadOnlySpan<byte>)[0, 1, 0, 0]) || tag.SequenceEqual("true"u8) || tag.SequenceEqual("OTTO"u8));
    }

    /// <summary>Logs a failed load once per name, so a missing asset used everywhere does not flood the log.</summary>
    private T? Logged<T>(string kind, string name, T? asset) where T : class
    {
        if (asset is null && _cache.TryGetValue((kind, name), out var entry) && entry.Problem is { } problem && !entry.Reported)
        {
            entry.Reported = true;
            Report(problem);
        }
        return asset;
    }

    private void Report(string problem) => _engine.Log.Error(char.ToUpperInvariant(problem[0]) + problem[1..]);

    private sealed class CacheEntry
    {
        public object? Asset { get; set; }
        public string? Problem { get; set; }
        public bool Reported { get; set; }
    }
}
