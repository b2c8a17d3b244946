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
        var owners = typeof(ClassWideState).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)))
            .Where(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Any(IsChangeable))
            .Select(t => t.FullName!)
            .Where(o => !reset.Contains(o));

        Assert.True(!owners.Any(), "not reset by ClassWideState.ResetAll: " + string.Join(", ", owners));
    }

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
        ScenesNavigation.SCENES[0] = "changed";

        ClassWideState.ResetAll();

        Assert.True(GameVersion.RELEASE);
        Assert.Equal((1, false, 0), (GUIPictureStatus.nSelectedPicture, GUIPictureStatus.hasJustSolvedTile, GUIPictureStatus.flippingTile));
        Assert.False(ScenesNavigation.RANDOMIZE_SCENES_ORDER);
        Assert.Equal("WoodOddShape1", ScenesNavigation.GetScenes()[0]);
    }
}
