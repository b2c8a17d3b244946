using System.Numerics;
using LogicLands.Platform.Mathematics;

namespace LogicLands.Platform.Rendering;

/// <summary>
/// A sprite of a sprite collection, drawn at its definition's size times <see cref="Scale"/>
/// around its anchor, tinted by <see cref="Color"/> and the material's colour. Flips mirror it
/// about the anchor.
/// </summary>
public class Sprite : Renderer
{
    private SpriteCollection? _collection;
    private int _spriteId;
    private string? _pendingName;

    public SpriteCollection? Collection
    {
        get => _collection;
        set
        {
            _collection = value;
            Material.MainTexture = value?.Atlas;
            if (_pendingName is not null && value is not null)
                ResolveName(_pendingName);
        }
    }

    /// <summary>The sprite's index in <see cref="Collection"/>; an id the collection lacks draws nothing.</summary>
    public int SpriteId
    {
        get => _spriteId;
        set
        {
            _spriteId = value;
            _pendingName = null;
        }
    }

    /// <summary>
    /// The sprite's name; setting it looks up the id. Scene data may set it before the
    /// collection, so the look-up waits until a collection is there.
    /// </summary>
    public string? SpriteName
    {
        get => Definition?.Name ?? _pendingName;
        set
        {
            // Copying an object sets the name after the id; with a name used twice the id must win.
            if (value is not null && Definition?.Name == value)
                return;
            _pendingName = value;
            if (value is not null && _collection is not null)
                ResolveName(value);
        }
    }

    /// <summary>The definition drawn, or null; setting one takes its collection and id.</summary>
    public SpriteDefinition? Definition
    {
        get => _collection?.GetById(_spriteId);
        set
        {
            _pendingName = null;
            Collection = value?.Collection;
            _spriteId = value?.Id ?? 0;
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>The sprite's own scale, applied before its object's transform.</summary>
    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Mirrors the sprite left to right about its anchor.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite top to bottom about its anchor.</summary>
    public bool FlipY { get; set; }

    /// <summary>The box of the drawn quad in the object's local space: size and anchor of the definition, times <see cref="Scale"/>.</summary>
    public override Bounds LocalBounds => TryGetQuad(out var quadToLocal, out _) ? QuadBounds(quadToLocal) : default;

    /// <summary>The part of the sprite shown, normalised with the origin bottom-left.</summary>
    private protected virtual Rect ShownFraction => new(0f, 0f, 1f, 1f);

    internal override void Submit(RenderListBuilder list)
    {
        if (!TryGetQuad(out var quadToLocal, out var source))
            return;
        list.Add(this, _collection!.Atlas, source, quadToLocal, LocalToWorld, Color * Material.Color);
    }

    /// <summary>Where the unit square goes in local space and which atlas pixels it shows.</summary>
    private bool TryGetQuad(out Matrix4x4 quadToLocal, out Rect source)
    {
        var definition = Definition;
        if (definition is null)
        {
            quadToLocal = default;
            source = default;
            return false;
        }
        var shown = ShownFraction;
        var size = definition.Size;
        var min = -definition.Anchor * size + new Vector2(shown.X, shown.Y) * size;
        var extent = new Vector2(shown.Width, shown.Height) * size;
        var mirror = new Vector3(FlipX ? -Scale.X : Scale.X, FlipY ? -Scale.Y : Scale.Y, Scale.Z);
        // Size the unit square, move it to the anchor, then mirror and scale: written out, as this
        // runs for every sprite every frame.
        quadToLocal = Matrix4x4.CreateScale(extent.X * mirror.X, extent.Y * mirror.Y, mirror.Z);
        quadToLocal.Translation = new Vector3(min.X * mirror.X, min.Y * mirror.Y, 0f);

        // Atlas pixels run top-down, the shown fraction bottom-up.
        var pixels = definition.PixelRect;
        source = new Rect(
            pixels.X + shown.X * pixels.Width,
            pixels.Y + (1f - shown.YMax) * pixels.Height,
            shown.Width * pixels.Width,
            shown.Height * pixels.Height);
        return true;
    }

    private void ResolveName(string name)
    {
        int id = _collection!.GetSpriteIdByName(name);
        if (id < 0)
        {
            SceneObject?.Engine.Log.Error($"Sprite '{name}' is not in collection '{_collection.Name}' (object '{SceneObject?.Name}')");
            return;
        }
        _spriteId = id;
        _pendingName = null;
    }
}
