/*
 * Serves as a sample type for code that finds component fields by name and kind, so the names,
 * types, visibility and markers here are all test data. Together with ProbeBase it covers public,
 * marked private, static, constant and read-only fields.
 */
using System.Numerics;
using LogicLands.Platform.Audio;
using LogicLands.Platform.Gui;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Tests.Fixtures;

/// <summary>A component with a field of every kind a scene file can set, plus fields it must not.</summary>
public sealed class KindsProbe : ProbeBase
{
    public const int Limit = 3;
    public static int shared;

    public int i;
    public long l;
    public float f;
    public double d;
    public bool b;
    public string? s = "default";
    public Mood mood;
    public Vector2 v2;
    public Vector3 v3;
    public Vector4 v4;
    public Quaternion q;
    public Color color;
    public Rect rect;
    /// <summary>
    /// Starts at 1 rather than null, so a write of null is visible.
    /// </summary>
    public int? maybe = 1;
    public int[]? ints;
    public List<string>? names;
    public SceneObject? obj;
    public Transform? tr;
    public SceneHookRecorder? recorder;
    public Component? anyComponent;
    public SceneObject[]? objs;
    public List<KindsProbe>? probes;
    public Texture? texture;
    public SoundClip? sound;
    public GuiSkin? skin;
    public FontAsset? font;
    public SpriteCollection? sprites;
    public SpriteDefinition? sprite;
    public SceneObject? template;
    public SceneHookRecorder? templateRecorder;
    public Waypoint? waypoint;
    public Waypoint[]? waypoints;

    [NotStored] public int notStored = 7;
    [HideInEditor] public int hiddenInEditor;
    public readonly int fixedValue;

    /// <summary>
    /// Private, yet stored because of its marker; scratch below is private without one and stays
    /// out. Both start at -1, which cannot be mistaken for the default of 0.
    /// </summary>
    [Stored] private int hidden = -1;
    private int scratch = -1;

    public int Hidden => hidden;
    public int Scratch => scratch;
}
