/*
 * Keeps integers and strings side by side in one dictionary, so a key holds a single value and the
 * last write decides its type.
 */
namespace LogicLands.Game.Foundation;

/// <summary>A preference store that lives for the run only.</summary>
internal sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, object> _values = [];

    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>
    /// A key last written by SetString gives defaultValue here instead of a failed cast.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public void SetInt(string key, int value) => _values[key] = value;
    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetString(string key, string value) => _values[key] = value;
}
