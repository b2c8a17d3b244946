namespace LogicLands.Game.Foundation;

/// <summary>The persistent key-value store the game reads and writes its settings and progress through.</summary>
internal interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
}
