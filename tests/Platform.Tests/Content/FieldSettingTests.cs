/*
 * Checks how values in a template file reach the fields of a component. Each test writes JSON into
 * a temporary content folder, loads it through the engine's resource store and inspects the
 * resulting objects. KindsProbe has fields of many kinds and serves as the target, while FieldOf
 * reads them by name through reflection. The tests cover plain values, references, defaults that
 * must survive, and the settings on the object entry itself.
 */
using System.Numerics;
using System.Reflection;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Scenes;
using LogicLands.Platform.Tests.Fixtures;

namespace LogicLands.Platform.Tests.Content;

public sealed class FieldSettingTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each data row, so every case gets
    /// its own content and host, released by Dispose.
    /// </summary>
    private readonly TestContent _content = new();

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Each row holds a field name, raw JSON and the expected value. 9007199254740993 is 2^53 + 1,
    /// which a double cannot hold, so reading the long through a double would give ...992. An enum
    /// is accepted by name or number. Four numbers for a rotation are a quaternion and three are
    /// Euler angles in degrees. In '#FF000080' the last pair is alpha, 0x80 = 128, hence 128 / 255,
    /// and six digits give an alpha of 1.
    /// </summary>
    public static TheoryData<string, string, object?> Values => new()
    {
        { "i", "42", 42 },
        { "i", "-7", -7 },
        { "l", "9007199254740993", 9007199254740993L },
        { "f", "0.25", 0.25f },
        { "d", "0.1", 0.1 },
        { "b", "true", true },
        { "s", "\"hi\"", "hi" },
        { "s", "null", null },
        { "mood", "\"Happy\"", Mood.Happy },
        { "mood", "5", Mood.Happy },
        { "v2", "[1, 2]", new Vector2(1, 2) },
        { "v3", "[1, 2, 3]", new Vector3(1, 2, 3) },
        { "v4", "[1, 2, 3, 4]", new Vector4(1, 2, 3, 4) },
        { "q", "[0, 0, 0, 1]", Quaternion.Identity },
        { "q", "[0, 0, 90]", EulerAngles.ToQuaternion(new Vector3(0, 0, 90)) },
        { "color", "\"#FF000080\"", new Color(1, 0, 0, 128 / 255f) },
        { "color", "\"#00FF00\"", new Color(0, 1, 0, 1) },
        { "color", "[0.5, 0.25, 0, 1]", new Color(0.5f, 0.25f, 0, 1) },
        { "rect", "[0, 10, 480, 320]", new Rect(0, 10, 480, 320) },
        { "maybe", "4", 4 },
        { "maybe", "null", null },
        { "ints", "[3, 1, 2]", new[] { 3, 1, 2 } },
        { "ints", "[]", Array.Empty<int>() },
        { "ints", "null", null },
        { "names", "[\"a\", \"b\"]", new List<string> { "a", "b" } },
        { "hidden", "5", 5 },
        { "baseValue", "3", 3 },
        { "baseStored", "1.5", 1.5f },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_field_value_of_every_kind_is_set_from_the_file(string field, string json, object? expected)
    {
        // With two dollar signs only double braces are filled in, so the single braces stay plain
        // JSON. The value goes in without added quotes, which is why string rows carry their own.
        _content.Write("templates/T.json", $$"""
            { "objects": [ { "id": 1, "name": "o", "components": [ { "type": "KindsProbe", "fields": { "{{field}}": {{json}} } } ] } ] }
            """);

        var probe = _content.Host.Engine.Resources.LoadTemplate("T")!.GetComponent<KindsProbe>()!;

        // The log is checked before the value, so a refused field fails with the loader's own
        // message instead of a bare mismatch.
        Assert.Empty(_content.Host.Log.Errors);
        // Assert.Equal compares arrays and lists item by item, so the rows need equal contents and
        // not the same instance.
        Assert.Equal(expected, FieldOf(probe, field));
    }

    [Fact]
    public void References_reach_later_objects_components_assets_templates_and_data_objects()
    {
        // Object 1 refers to object 5 and component 6, which come later in the file, so references
        // can only be resolved once those exist. Object 5 is also a child of object 1, and
        // 'probes' points back at the component that holds it.
        _content.Png("textures/hint.png", 64, 32)
            .Wav("audio/pop.wav", channels: 1, sampleRate: 22050, bits: 16, frames: 11025)
            .WriteBytes("fonts/Andika.ttf", [0, 1, 0, 0])
            .Write("skins/main.json", """{ "font": "Andika" }""")
            .Write("templates/Star.json", """{ "objects": [ { "name": "Star", "components": [ { "type": "SceneHookRecorder" } ] } ] }""")
            .Write("templates/T.json", """
                { "objects": [
                  { "id": 1, "name": "first", "components": [ { "id": 2, "type": "KindsProbe", "fields": {
                      "obj": { "object": 5 }, "tr": { "object": 5 }, "recorder": { "object": 5 },
                      "anyComponent": { "component": 6 }, "objs": [ { "object": 5 }, { "object": 1 } ],
                      "probes": [ { "component": 2 } ],
                      "waypoint": { "at": [1, 2], "target": { "object": 5 } },
                      "waypoints": [ { "at": [3, 4] } ],
                      "texture": { "texture": "hint" }, "sound": { "sound": "pop" },
                      "skin": { "skin": "main" }, "font": { "font": "Andika" },
                      "template": { "template": "Star" }, "templateRecorder": { "template": "Star" } } } ] },
                  { "id": 5, "name": "later", "parent": 1, "components": [ { "id": 6, "type": "SceneHookRecorder" } ] }
                ] }
                """);

        var store = _content.Host.Engine.Resources;
        var root = store.LoadTemplate("T")!;
        var probe = root.GetComponent<KindsProbe>()!;
        var later = root.Transform.Find("later")!.SceneObject;

        Assert.Empty(_content.Host.Log.Errors);
        Assert.Same(later, probe.obj);
        Assert.Same(later.Transform, probe.tr);
        // The file gives an object id for this field, but the field holds a component, so the
        // loader must pick the fitting component on that object.
        Assert.Same(later.GetComponent<SceneHookRecorder>(), probe.recorder);
        // Here the reference goes by component id 6 instead, and must reach the same instance.
        Assert.Same(probe.recorder, probe.anyComponent);
        // The list keeps the order of the file, later object first, even though the root is the
        // first entry.
        Assert.Equal([later, root], probe.objs!);
        Assert.Equal([probe], probe.probes!);
        // A waypoint is a plain object nested in the field, so its own fields, including the
        // reference in 'target', are filled by the same rules.
        Assert.Equal(new Vector2(1, 2), probe.waypoint!.at);
        Assert.Same(later, probe.waypoint.target);
        Assert.Equal(new Vector2(3, 4), Assert.Single(probe.waypoints!).at);
        Assert.Equal((64, 32), (probe.texture!.Width, probe.texture.Height));
        // 11025 frames at 22050 frames a second last 0.5 seconds.
        Assert.Equal(0.5f, probe.sound!.LengthSeconds);
        // Assets reached through a field or a skin must be the instances the store hands out
        // directly, not second copies.
        Assert.Same(store.LoadFont("Andika"), probe.skin!.Font);
        Assert.Same(store.LoadTemplate("Star"), probe.template);
        // A template reference in a field of a component type gives that component on the
        // template's root.
        Assert.Same(probe.template!.GetComponent<SceneHookRecorder>(), probe.templateRecorder);
    }

    [Fact]
    public void Fields_not_in_the_file_keep_the_value_the_class_gave_them()
    {
        _content.Write("templates/T.json", """{ "objects": [ { "name": "o", "components": [ { "type": "KindsProbe", "fields": { "i": 1 } } ] } ] }""");

        var probe = _content.Host.Engine.Resources.LoadTemplate("T")!.GetComponent<KindsProbe>()!;

        // The file sets only 'i', so these three values show that loading leaves unmentioned
        // fields as the class set them up, without resetting them to null or zero.
        Assert.Equal(("default", 7, -1), (probe.s, probe.notStored, probe.Hidden));
    }

    [Fact]
    public void Transform_flags_and_parents_come_from_the_object_entry()
    {
        // The child stands before its parent in the file, so linking by id must not depend on the
        // order of entries. Its position has two numbers, and Z then becomes 0.
        _content.Write("templates/T.json", """
            { "objects": [
              { "id": 2, "name": "child", "parent": 1, "active": false, "position": [1, 2], "rotation": [0, 0, 90], "scale": [2, 3, 4] },
              { "id": 1, "name": "root", "position": [0, 0, -10], "components": [ { "type": "SceneHookRecorder", "enabled": false } ] }
            ] }
            """);

        var root = _content.Host.Engine.Resources.LoadTemplate("T")!;
        var child = root.Transform.GetChild(0);

        Assert.Empty(_content.Host.Log.Errors);
        Assert.Equal(new Vector3(0, 0, -10), root.Transform.LocalPosition);
        Assert.False(root.GetComponent<SceneHookRecorder>()!.Enabled);
        Assert.Equal("child", child.SceneObject.Name);
        Assert.False(child.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 0), child.LocalPosition);
        // The last argument is the number of decimal places compared, which allows for rounding
        // when angles are converted to a rotation and back.
        Assert.Equal(90f, child.LocalEulerAngles.Z, 3);
        Assert.Equal(new Vector3(2, 3, 4), child.LocalScale);
    }

    /// <summary>
    /// Reads a field by name whether it is public or not and whichever class in the inheritance
    /// chain declares it.
    /// </summary>
    private static object? FieldOf(KindsProbe probe, string name)
    {
        // Reflection on a derived class does not return private fields of its base classes, so the
        // loop climbs one class at a time. DeclaredOnly limits each step to that class, and the
        // most derived field of a given name wins.
        for (var t = probe.GetType(); t is not null; t = t.BaseType)
        {
            var f = t.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (f is not null)
                return f.GetValue(probe);
        }
        // Throwing keeps a misspelt field name from passing as null, which several rows expect as
        // a real value.
        throw new ArgumentException($"KindsProbe has no field {name}");
    }
}
