/*
 * Checks which error messages the field validation logs for one component, row by row from a table
 * of fixture classes. For each row the test builds a detached object, adds the fixture component,
 * writes the row's value into its field and places the object, then compares the logged errors
 * with the expected ones. The value has to be in the field before placing, because placing is the
 * step whose messages are checked. The fixtures differ in field type and in what their field
 * permits, so a row with no messages is as much a check as a row with one.
 */
using System.Numerics;
using LogicLands.Game.Tests.Fixtures;

namespace LogicLands.Game.Tests.Foundation;

public class FieldValidationTests : GameTest
{
    /// <summary>
    /// Tail of the message for a zero number or enum. It starts with the full stop that follows the
    /// location, so a row reads "value is 0 in {loc}" + Zero.
    /// </summary>
    private const string Zero = ". It can't be 0. You should set it to something != 0 in the Inspector";
    /// <summary>
    /// Tail for a number below zero. A row with -1 expects only this message and not the zero one
    /// as well, while NaN expects neither, since NaN is neither equal to 0 nor less than 0.
    /// </summary>
    private const string Negative = ". It can't be < 0. You should set it to something >= 0 in the Inspector";

    /// <summary>
    /// Any non-null reference will do here; only its being non-null matters to the rows.
    /// </summary>
    private static readonly object Something = new();

    /// <summary>Fixture class, value put into its field "value" (null: leave the field alone), expected messages ("{loc}" is the location).</summary>
    public static TheoryData<Type, object?, string[]> Cases => new()
    {
        { typeof(IntField), 0, ["value is 0 in {loc}" + Zero] },
        { typeof(IntField), 3, [] },
        { typeof(IntField), -1, ["value is -1 in {loc}" + Negative] },
        { typeof(IntCanBeZero), 0, [] },
        { typeof(IntCanBeZero), -2, ["value is -2 in {loc}" + Negative] },
        { typeof(IntCanBeZeroAndNegative), -2, [] },
        { typeof(FloatField), 0.5f, [] },
        { typeof(FloatField), 0f, ["value is 0 in {loc}" + Zero] },
        { typeof(FloatCanBeZero), -0.25f, ["value is -0.25 in {loc}" + Negative] },
        { typeof(FloatCanBeNegative), -0.25f, [] },
        { typeof(FloatCanBeNegative), 0f, ["value is 0 in {loc}" + Zero] },
        { typeof(FloatField), float.NaN, [] },
        { typeof(DoubleField), -1.5, ["value is -1.5 in {loc}" + Negative] },
        { typeof(EnumField), Mood.Calm, ["value is 0 in {loc}" + Zero] },
        { typeof(EnumField), Mood.Happy, [] },
        { typeof(TextField), null, ["value is empty in {loc}. You should set some text for it in the Inspector"] },
        { typeof(TextField), "", ["value is empty in {loc}. You should set some text for it in the Inspector"] },
        { typeof(TextField), "STR_HELLO", [] },
        { typeof(TextCanBeNull), null, ["value is empty in {loc}. You should set some text for it in the Inspector"] },
        { typeof(TextCanBeEmpty), null, [] },
        { typeof(TextCanBeEmpty), "", [] },
        { typeof(ReferenceField), null, ["value is null in {loc}. You should set it in the Inspector"] },
        { typeof(ReferenceField), Something, [] },
        { typeof(ReferenceCanBeNull), null, [] },
        { typeof(ArrayField), null, [] },
        { typeof(ArrayField), Array.Empty<object?>(), ["value array empty in {loc}. Make sure you have filled the array in Inspector"] },
        { typeof(ArrayField), new object?[] { Something, null, null }, ["A null element found in array value in {loc}. Make sure you set up the links to all array elemens in Inspector"] },
        { typeof(ArrayField), new object?[] { Something }, [] },
        { typeof(ArrayCanBeEmpty), Array.Empty<object?>(), [] },
        { typeof(ArrayCanBeEmpty), new object?[] { null }, ["A null element found in array value in {loc}. Make sure you set up the links to all array elemens in Inspector"] },
        { typeof(ArrayCanHaveNullElements), new object?[] { null }, [] },
        { typeof(ArrayCanHaveNullElements), Array.Empty<object?>(), ["value array empty in {loc}. Make sure you have filled the array in Inspector"] },
        { typeof(IntArrayField), new[] { 0, -1 }, [] },
        { typeof(BoolField), false, [] },
        { typeof(LongField), -5L, [] },
        { typeof(VectorField), Vector3.Zero, [] },
        { typeof(PrivateField), null, [] },
        { typeof(ProtectedField), null, [] },
        { typeof(HiddenField), null, [] },
        { typeof(NotStoredField), null, [] },
        { typeof(InheritsFields), null, ["value is 0 in {loc}" + Zero] },
        { typeof(ClassWideField), null, ["value is 0 in {loc}" + Zero] },
        { typeof(ConstantField), null, ["value is 0 in {loc}" + Zero] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Creation_logs_exactly_the_expected_validation_errors(Type fixture, object? value, string[] expected)
    {
        var obj = Host.Engine.CreateDetachedObject("probe");
        var component = obj.AddComponent(fixture);
        // GetField with just a name finds public fields only, so rows whose field is not public
        // must pass null or this line would throw. A null row therefore tests the field's own
        // initial value.
        if (value is not null)
            fixture.GetField("value")!.SetValue(component, value);

        Host.Engine.Lifecycle.Place(obj, sceneName: null);

        // For IntField this gives "IntField on object probe", which takes the place of {loc} in
        // the expected text.
        var loc = fixture.Name + " on object probe";
        // Compares count and order too, so a surplus message fails the row. An array with two null
        // elements, for example, must give one message, not two.
        Assert.Equal(expected.Select(m => m.Replace("{loc}", loc, StringComparison.Ordinal)), Errors);
    }
}
