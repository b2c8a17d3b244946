namespace LogicLands.Game.Foundation;

/// <summary>How a field's value is checked.</summary>
internal enum FieldValueKind
{
    /// <summary>32-bit integers (and enumerations over them), single and double floats.</summary>
    Number,
    Text,
    Reference,
    Array,
    /// <summary>Bools, 64-bit integers and plain structured values: never reported.</summary>
    Other,
}
