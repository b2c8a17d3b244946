/*
 * Reads each field listed in a type's info from a live component and tests its value by the kind
 * stored in the ValidatedField. Validate settles text and references itself, hands numbers to
 * CheckNumber and arrays to CheckArray, and every message leaves through Report to the log of the
 * component's own engine. No state is kept between calls and no field is changed, so a second call
 * on an unchanged component logs the same errors again.
 */
using System.Globalization;

namespace LogicLands.Game.Foundation;

/// <summary>Checks a component's editor-set fields and logs one error per violation; never throws.</summary>
internal static class FieldValidator
{
    public static void Validate(CheckedBehaviour component, CheckedTypeInfo info)
    {
        foreach (var field in info.ValidatedFields)
        {
            var value = field.ValueOn(component);
            // Kind Other has no case, so such a field is read and passed over without a message.
            switch (field.Kind)
            {
                case FieldValueKind.Number:
                    // The value can't be null: Number is given only to int, float, double and
                    // int-backed enumeration fields.
                    CheckNumber(component, field, ToDouble(value!));
                    break;
                case FieldValueKind.Text:
                    if (string.IsNullOrEmpty((string?)value) && !field.CanBeEmpty)
                        Report(component, field.Name + " is empty in " + component.PrintScriptLocation() + ". You should set some text for it in the Inspector");
                    break;
                case FieldValueKind.Reference:
                    if (value is null && !field.CanBeNull)
                        Report(component, field.Name + " is null in " + component.PrintScriptLocation() + ". You should set it in the Inspector");
                    break;
                case FieldValueKind.Array:
                    CheckArray(component, field, (Array?)value);
                    break;
            }
        }
    }

    /// <summary>
    /// At most one message per number, since the two tests exclude each other: -1 is held only
    /// against CanBeNegative, 0 only against CanBeZero.
    /// </summary>
    private static void CheckNumber(CheckedBehaviour component, ValidatedField field, double value)
    {
        // NaN compares false both ways, so it passes both checks.
        if (value == 0 && !field.CanBeZero)
            Report(component, field.Name + " is " + Format(value) + " in " + component.PrintScriptLocation() + ". It can't be 0. You should set it to something != 0 in the Inspector");
        if (value < 0 && !field.CanBeNegative)
            Report(component, field.Name + " is " + Format(value) + " in " + component.PrintScriptLocation() + ". It can't be < 0. You should set it to something >= 0 in the Inspector");
    }

    private static void CheckArray(CheckedBehaviour component, ValidatedField field, Array? array)
    {
        // A missing array passes without a message.
        if (array is null)
            return;
        if (array.Length == 0)
        {
            if (!field.CanBeEmpty)
                Report(component, field.Name + " array empty in " + component.PrintScriptLocation() + ". Make sure you have filled the array in Inspector");
            return;
        }
        if (field.CanHaveNullElements)
            return;
        // Only nulls are looked for; numbers inside an array are not checked, so an int[] holding
        // 0 and -1 passes.
        foreach (var element in array)
        {
            if (element is null)
            {
                Report(component, "A null element found in array " + field.Name + " in " + component.PrintScriptLocation() + ". Make sure you set up the links to all array elemens in Inspector");
                // Stops at the first null, so an array with three of them gives one error.
                return;
            }
        }
    }

    /// <summary>
    /// A boxed enumeration matches neither float nor double and reaches the last arm with the ints,
    /// where Convert yields its underlying number.
    /// </summary>
    private static double ToDouble(object value) => value switch
    {
        float f => f,
        double d => d,
        _ => Convert.ToInt32(value, CultureInfo.InvariantCulture),
    };

    /// <summary>Shortest decimal form: 0, -1, 0.5.</summary>
    private static string Format(double value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Report(CheckedBehaviour component, string message) => component.Engine.Log.Error(message);
}
