/*
 * Feeds broken scene files to the real loader and compares the error log with the exact expected
 * text. The first test puts one bad fragment into a valid scene template and checks that the rest
 * was built; the second loads a file that is no scene at all and checks that the running scene
 * survives. Files are written to the TestContent before its Host is used to load them.
 */
using LogicLands.Platform.Tests.Fixtures;

namespace LogicLands.Platform.Tests.Content;

/// <summary>
/// Each broken entry of a scene file logs exactly one error naming the file, the object and the
/// field, and everything else in the file still loads.
/// </summary>
public sealed class BadInputTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no case sees another's files or
    /// log.
    /// </summary>
    private readonly TestContent _content = new();

    public void Dispose() => _content.Dispose();

    // A scene of two objects: "o" (id 1) with a probe (id 2) whose field f is always valid, and its
    // child "p" (id 3) with a recorder. A case adds one bad piece to one of four places.
    private const string Scene = """
        { "objects": [
          { "id": 1, "name": "o" OBJECT, "components": [ { "id": 2, "type": "KindsProbe", "fields": { "f": 2.5 FIELDS } } COMPONENTS ] },
          { "id": 3, "name": "p", "parent": 1 CHILD, "components": [ { "type": "SceneHookRecorder" } ] }
        ] }
        """;

    /// <summary>
    /// The start shared by the errors that concern object "o"; the CHILD cases spell theirs out,
    /// since they concern "p".
    /// </summary>
    private const string At = "scenes/Bad.json: object 'o', ";

    /// <summary>
    /// Each row holds the place in the template, the JSON put there and the full error. Fragments
    /// start with a comma because they continue an existing list of entries. Elements count from
    /// zero, so "element 1" is the second, and one bad element makes the whole array field keep its
    /// default. Ids 1 to 3 exist in the template, and 2 is a component, so "parent": 2 fails just
    /// as the unknown 77 does.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        { "FIELDS", """, "nope": 1""", At + "field 'KindsProbe.nope': unknown field" },
        { "FIELDS", """, "notStored": 1""", At + "field 'KindsProbe.notStored': the field is not stored" },
        { "FIELDS", """, "scratch": 1""", At + "field 'KindsProbe.scratch': the field is not stored" },
        { "FIELDS", """, "i": "x" """, At + "field 'KindsProbe.i': expected a whole number (int), got \"x\"; the field keeps its default" },
        { "FIELDS", """, "i": 1.5""", At + "field 'KindsProbe.i': expected a whole number (int), got 1.5; the field keeps its default" },
        { "FIELDS", """, "b": 1""", At + "field 'KindsProbe.b': expected true or false, got 1; the field keeps its default" },
        { "FIELDS", """, "v3": [1, 2]""", At + "field 'KindsProbe.v3': expected an array of 3 numbers, got [1, 2]; the field keeps its default" },
        { "FIELDS", """, "color": "red" """, At + "field 'KindsProbe.color': expected a colour (\"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a]), got \"red\"; the field keeps its default" },
        { "FIELDS", """, "mood": "Angry" """, At + "field 'KindsProbe.mood': expected a member of Mood (Calm, Happy), got \"Angry\"; the field keeps its default" },
        { "FIELDS", """, "ints": [1, "two"]""", At + "field 'KindsProbe.ints': element 1: expected a whole number (int), got \"two\"; the field keeps its default" },
        { "FIELDS", """, "obj": { "object": 99 }""", At + "field 'KindsProbe.obj': reference to id 99, which the file does not hold; the field keeps its default" },
        { "FIELDS", """, "objs": [{ "object": 3 }, { "object": 42 }]""", At + "field 'KindsProbe.objs': element 1: reference to id 42, which the file does not hold; the field keeps its default" },
        { "FIELDS", """, "obj": 3""", At + "field 'KindsProbe.obj': expected { \"object\": ID }, { \"template\": NAME } or null, got 3; the field keeps its default" },
        { "FIELDS", """, "recorder": { "component": 2 }""", At + "field 'KindsProbe.recorder': id 2 is a KindsProbe component, not a SceneHookRecorder; the field keeps its default" },
        { "FIELDS", """, "recorder": { "object": 1 }""", At + "field 'KindsProbe.recorder': object 'o' has no SceneHookRecorder component; the field keeps its default" },
        { "FIELDS", """, "obj": { "component": 2 }""", At + "field 'KindsProbe.obj': id 2 is a KindsProbe component, not a SceneObject; the field keeps its default" },
        { "FIELDS", """, "texture": { "texture": "nothere" }""", At + "field 'KindsProbe.texture': cannot load texture 'nothere': no file textures/nothere.png; the field keeps its default" },
        { "FIELDS", """, "texture": { "texture": "../secret" }""", At + "field 'KindsProbe.texture': cannot load texture '../secret': the name contains '..'; the field keeps its default" },
        { "FIELDS", """, "sound": { "texture": "x" }""", At + "field 'KindsProbe.sound': expected { \"sound\": NAME } or null, got { \"texture\": \"x\" }; the field keeps its default" },
        { "FIELDS", """, "sprite": { "sprite": "wood/none" }""", At + "field 'KindsProbe.sprite': cannot load sprites 'wood': no file sprites/wood.json; the field keeps its default" },
        { "FIELDS", """, "template": { "template": "Gone" }""", At + "field 'KindsProbe.template': cannot load template 'Gone': no file templates/Gone.json; the field keeps its default" },
        { "FIELDS", """, "waypoint": { "at": [1, 2], "speed": 3 }""", At + "field 'KindsProbe.waypoint': Waypoint has no stored field 'speed'; the field keeps its default" },
        { "COMPONENTS", """, { "type": "Nope" }""", At + "component 'Nope': unknown component type 'Nope'; component skipped" },
        { "COMPONENTS", """, { "type": "Twin" }""", At + "component 'Twin': component type 'Twin' is ambiguous (LogicLands.Platform.Tests.Fixtures.A.Twin, LogicLands.Platform.Tests.Fixtures.B.Twin); use the full name; component skipped" },
        { "COMPONENTS", """, { "type": "SceneHookRecorder", "enabled": "no" }""", At + "component 'SceneHookRecorder', 'enabled': expected true or false, got \"no\"" },
        { "COMPONENTS", """, { "id": 1, "type": "SceneHookRecorder" }""", At + "'id': id 1 is used twice; references to it mean the first one" },
        { "COMPONENTS", """, { "fields": {} }""", At + "component: expected an entry with a \"type\" name, got { \"fields\": {} }" },
        { "OBJECT", """, "positon": [1, 2, 3]""", At + "'positon': unknown key" },
        { "OBJECT", """, "scale": "big" """, At + "'scale': expected an array of 2 or 3 numbers, got \"big\"" },
        { "CHILD", """, "parent": 77""", "scenes/Bad.json: object 'p', 'parent': id 77 is not an object of the file; kept as a root" },
        { "CHILD", """, "parent": 2""", "scenes/Bad.json: object 'p', 'parent': id 2 is not an object of the file; kept as a root" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_entry_logs_one_error_naming_file_object_and_field_and_the_rest_loads(string place, string fragment, string expected)
    {
        var json = Scene;
        // Replaces the chosen marker by the fragment and removes the other three, along with the
        // space before them. The match is case-sensitive, so "objects" and "fields" stay
        // untouched. For FIELDS with , "i": 1.5 the probe's fields become { "f": 2.5, "i": 1.5 }.
        foreach (var p in new[] { "OBJECT", "FIELDS", "COMPONENTS", "CHILD" })
            json = json.Replace(" " + p, p == place ? fragment : "", StringComparison.Ordinal);
        // The CHILD fragments bring their own parent, so the valid one is taken out to leave a
        // single "parent" key. This works only after the replacement, when the comma follows the 1
        // directly.
        if (place == "CHILD")
            json = json.Replace("\"parent\": 1,", "", StringComparison.Ordinal);
        _content.Scene("Bad", json).Registry("Bad");
        var host = _content.Host;

        host.Engine.Scenes.LoadScene("Bad");
        host.RunFrames();

        // Compares the whole list, so a second error caused by the same bad entry fails the case
        // too.
        Assert.Equal([expected], host.Log.Errors);
        var o = host.Engine.Lifecycle.Objects.Single(x => x.Name == "o");
        // Field f stands before the bad field in the same component and must still be loaded.
        Assert.Equal(2.5f, o.GetComponent<KindsProbe>()!.f);
        // In the CHILD cases too, "p" must exist with its recorder, as a root.
        var p2 = host.Engine.Lifecycle.Objects.Single(x => x.Name == "p");
        Assert.NotNull(p2.GetComponent<SceneHookRecorder>());
        Assert.Equal("Bad", host.Engine.Scenes.CurrentSceneName);
    }

    /// <summary>
    /// Three ways to fail: text cut off in the middle, valid JSON with an array at the root, and an
    /// object without the "objects" key.
    /// </summary>
    [Theory]
    [InlineData("""{ "objects": [ { "id": 1, """, "is not valid JSON")]
    [InlineData("""[ 1, 2 ]""", "expected an object with an \"objects\" array; nothing built")]
    [InlineData("""{ "things": [] }""", "expected an object with an \"objects\" array; nothing built")]
    public void A_file_that_is_not_a_scene_logs_one_error_and_the_current_scene_keeps_running(string content, string problem)
    {
        _content.Scene("Good", """{ "objects": [ { "name": "survivor", "components": [ { "type": "SceneHookRecorder" } ] } ] }""")
            .Scene("Broken", content)
            .Registry("Good", "Broken");
        var host = _content.Host;
        host.Engine.Scenes.LoadScene("Good");
        host.RunFrames();
        // Drops what loading the good scene logged, so that the checks below see just the broken
        // load.
        host.Log.Clear();

        // Keeps the file read off a worker thread, so the single frame run below does not race
        // with a background read.
        host.Engine.Scenes.ReadOnWorkerThread = false;
        var load = host.Engine.Scenes.LoadSceneAsync("Broken");
        host.RunFrames();

        var error = Assert.Single(host.Log.Errors);
        // The message is checked in three pieces, start, problem and end, which leaves any detail
        // between them free to vary.
        Assert.StartsWith("Cannot load scene 'Broken': scenes/Broken.json", error, StringComparison.Ordinal);
        Assert.Contains(problem, error, StringComparison.Ordinal);
        Assert.EndsWith("; the current scene keeps running", error, StringComparison.Ordinal);
        Assert.False(load.Succeeded);
        // The old scene must be kept as a whole: its name, its objects and, by the last check, no
        // life-cycle hook recorded on the survivor because of the failed load.
        Assert.Equal("Good", host.Engine.Scenes.CurrentSceneName);
        Assert.Contains(host.Engine.Lifecycle.Objects, o => o.Name == "survivor");
        Assert.Empty(SceneHookRecorder.Recorded(host));
    }
}
