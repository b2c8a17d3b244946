/*
 * Guards ClassWideState.ResetAll against static fields it forgets. One test compares the classes
 * that hold changeable static fields with the owners registered in Resets; another changes each
 * such field, resets, and compares text snapshots. IsChangeable selects the fields for both, so
 * what it leaves out is checked by neither. The last test holds some values to literals. The
 * fields are shared by the whole process, so these tests must not overlap with others that use
 * them.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using LogicLands.Game.Foundation;
using LogicLands.Game.Progression;
using LogicLands.Game.Tests.Fixtures;

namespace LogicLands.Game.Tests.Foundation;

public class ClassWideStateTests : GameTest
{
    [Fact]
    public void Every_class_with_changeable_class_wide_fields_is_reset_by_ResetAll()
    {
        var reset = ClassWideState.Resets.Select(r => r.Owner.FullName).ToHashSet();
        // The compiler keeps cached lambdas in static fields of classes it marks as generated;
        // those are not game state and are skipped.
        var owners = typeof(ClassWideState).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .Where(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Any(IsChangeable))
            .Select(t => t.FullName!)
            .Where(o => !reset.Contains(o));

        Assert.True(!owners.Any(), "not reset by ClassWideState.ResetAll: " + string.Join(", ", owners));
    }

    [Fact]
    public void ResetAll_puts_back_every_changeable_class_wide_field_of_the_game()
    {
        var fields = typeof(ClassWideState).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(IsChangeable)
            .ToList();
        // Taken just after the base constructor's reset, so it is the state that ResetAll itself
        // produces and must produce again.
        var startUp = fields.ToDictionary(f => f, Snapshot);

        foreach (var field in fields)
            Change(field);
        // Checks the test itself: a field whose snapshot did not move would pass the later
        // comparison without proving anything.
        var unchanged = fields.Where(f => Snapshot(f) == startUp[f]).Select(Name).ToList();
        Assert.True(unchanged.Count == 0, "the test could not change: " + string.Join(", ", unchanged));

        ClassWideState.ResetAll();

        var notReset = fields.Where(f => Snapshot(f) != startUp[f]).Select(f => $"{Name(f)} ({startUp[f]} -> {Snapshot(f)})").ToList();
        Assert.True(notReset.Count == 0, "ResetAll leaves changed: " + string.Join(", ", notReset));
    }

    private static string Name(FieldInfo f) => f.DeclaringType!.Name + "." + f.Name;

    /// <summary>The field's value as text; a collection by its count, an array by its elements.</summary>
    private static string Snapshot(FieldInfo f) => f.GetValue(null) switch
    {
        null => "null",
        Array a => string.Join("|", a.Cast<object?>()),
        System.Collections.ICollection c => "count " + c.Count,
        var v => Convert.ToString(v, System.Globalization.CultureInfo.InvariantCulture) ?? "",
    };

    /// <summary>
    /// Gives the field a value with a different Snapshot: a dictionary gains an entry, an array is
    /// replaced by an altered copy, and a simple value is shifted, for example 1 to 8 for an int. A
    /// null value or an unlisted type throws, so a new kind of static field needs a case here.
    /// </summary>
    private void Change(FieldInfo f)
    {
        var value = f.GetValue(null);
        switch (value)
        {
            case System.Collections.IDictionary d:
                var kv = f.FieldType.GetGenericArguments();
                // Changed in place, because the field may be read-only and then could not be
                // assigned.
                d.Add(SampleOf(kv[0])!, SampleOf(kv[1]));
                return;
            case Array a:
                // Works on a clone, so the array that held the start-up values stays intact.
                // Element 0 is overwritten, so the array must not be empty.
                var copy = (Array)a.Clone();
                copy.SetValue(SampleOf(copy.GetType().GetElementType()!), 0);
                f.SetValue(null, copy);
                return;
        }
        f.SetValue(null, value switch
        {
            bool b => !b,
            int i => i + 7,
            float x => x + 0.5f,
            string t => t + "x",
            _ => throw new InvalidOperationException("the test does not know how to change " + Name(f) + " of type " + f.FieldType.Name),
        });
    }

    /// <summary>A value of <paramref name="t"/> that no start-up state holds.</summary>
    private object? SampleOf(Type t) =>
        t == typeof(Type) ? typeof(ClassWideStateTests)
        : t == typeof(string) ? "changed"
        : t == typeof(LogicLands.Platform.Scenes.SceneObject) ? Host.Engine.CreateDetachedObject("sample")
        : t.IsAbstract ? null
        : Activator.CreateInstance(t, nonPublic: true);

    /// <summary>A field that can be assigned, or a read-only one holding a collection that can grow.</summary>
    private static bool IsChangeable(FieldInfo f) =>
        !f.IsLiteral && (!f.IsInitOnly || f.FieldType.Namespace == "System.Collections.Generic");

    [Fact]
    public void ResetAll_brings_back_the_start_up_values()
    {
        GameVersion.RELEASE = false;
        GUIPictureStatus.nSelectedPicture = 3;
        GUIPictureStatus.hasJustSolvedTile = true;
        GUIPictureStatus.flippingTile = 7;
        ScenesNavigation.RANDOMIZE_SCENES_ORDER = true;
        // Writes into the existing collection instead of replacing it, so the reset must restore
        // the contents and not just the reference. The clone made in Change does not exercise
        // this.
        ScenesNavigation.SCENES[0] = "changed";

        ClassWideState.ResetAll();

        Assert.True(GameVersion.RELEASE);
        // The selected picture starts at 1, so clearing the fields to their type defaults would
        // not be enough.
        Assert.Equal((1, false, 0), (GUIPictureStatus.nSelectedPicture, GUIPictureStatus.hasJustSolvedTile, GUIPictureStatus.flippingTile));
        Assert.False(ScenesNavigation.RANDOMIZE_SCENES_ORDER);
        Assert.Equal("WoodOddShape1", ScenesNavigation.GetScenes()[0]);
    }
}
