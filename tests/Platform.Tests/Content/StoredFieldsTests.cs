/*
 * Pins which members of a component type count as stored and how its fields are described, with
 * KindsProbe and its base ProbeBase as the main sample. StoredFields is checked for what it picks,
 * FieldDescriptor for how it describes stored and unstored fields alike, statics and constants
 * included. The tests name fields as strings, so renaming or re-marking a fixture field breaks
 * them.
 */
using LogicLands.Platform.Animation;
using LogicLands.Platform.Content;
using LogicLands.Platform.Scenes;
using LogicLands.Platform.Tests.Fixtures;

namespace LogicLands.Platform.Tests.Content;

public sealed class StoredFieldsTests
{
    [Fact]
    public void Stored_fields_are_public_ones_not_marked_and_marked_private_ones_up_to_the_component_base()
    {
        var names = StoredFields.For(typeof(KindsProbe)).Select(f => f.Name).ToHashSet();

        // Superset only demands that these names are present, so further stored fields in the
        // probe pass.
        Assert.Superset(new HashSet<string> { "i", "s", "hidden", "hiddenInEditor", "baseValue", "baseStored", "waypoints" }, names);
        // These stay out: the marked notStored, the unmarked private scratch, the read-only
        // fixedValue, the static shared, the constant Limit and members of the component base.
        Assert.Empty(names.Intersect(["notStored", "scratch", "fixedValue", "shared", "Limit", "Enabled", "GuiDepth", "SceneObject"]));
    }

    [Fact]
    public void Settable_properties_count_as_stored_for_engine_components_only()
    {
        var player = StoredFields.For(typeof(AnimationPlayer)).Select(f => (f.Name, f.IsProperty));

        // Equal compares in order, so Clips must come before DefaultClip and no other member may
        // appear.
        Assert.Equal([("Clips", true), ("DefaultClip", true)], player);
        Assert.DoesNotContain(StoredFields.For(typeof(SceneHookRecorder)), f => f.IsProperty);
    }

    /// <summary>
    /// The columns are field name, kind, public and static. An enum such as mood is Int32, while
    /// bool, long and Vector3 fall under Other.
    /// </summary>
    public static TheoryData<string, FieldKind, bool, bool> Kinds => new()
    {
        { "i", FieldKind.Int32, true, false },
        { "mood", FieldKind.Int32, true, false },
        { "f", FieldKind.Single, true, false },
        { "d", FieldKind.Double, true, false },
        { "s", FieldKind.Text, true, false },
        { "obj", FieldKind.Reference, true, false },
        { "texture", FieldKind.Reference, true, false },
        { "ints", FieldKind.Array, true, false },
        { "names", FieldKind.Array, true, false },
        { "b", FieldKind.Other, true, false },
        { "l", FieldKind.Other, true, false },
        { "v3", FieldKind.Other, true, false },
        { "hidden", FieldKind.Int32, false, false },
        { "baseStored", FieldKind.Single, false, false },
        { "shared", FieldKind.Int32, true, true },
        { "Limit", FieldKind.Int32, true, true },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_field_is_described_with_its_kind_visibility_and_staticness(string name, FieldKind kind, bool isPublic, bool isStatic)
    {
        // Single also fails when the name is missing or listed twice.
        var field = FieldDescriptor.AllFieldsOf(typeof(KindsProbe)).Single(f => f.Name == name);

        Assert.Equal((kind, isPublic, isStatic), (field.Kind, field.IsPublic, field.IsStatic));
    }

    [Fact]
    public void Descriptors_carry_the_declaring_class_element_type_and_markers()
    {
        var fields = FieldDescriptor.AllFieldsOf(typeof(KindsProbe)).ToDictionary(f => f.Name);

        Assert.Equal(typeof(ProbeBase), fields["baseValue"].DeclaringType);
        Assert.Equal(typeof(KindsProbe), fields["i"].DeclaringType);
        // ElementType is the item type for lists and arrays alike: names is a list, objs an array.
        Assert.Equal(typeof(string), fields["names"].ElementType);
        Assert.Equal(typeof(SceneObject), fields["objs"].ElementType);
        Assert.True(fields["hiddenInEditor"].IsHiddenInEditor);
        Assert.True(fields["notStored"].IsNotStored);
        Assert.True(fields["hidden"].IsMarkedStored);
        Assert.IsType<StoredAttribute>(Assert.Single(fields["hidden"].Markers));
        Assert.False(fields["i"].IsHiddenInEditor || fields["i"].IsNotStored);
    }
}
