namespace LogicLands.Game.Progression;

/// <summary>The scenes outside the order of game scenes.</summary>
public static class SceneNames
{
    public const string START_SCREEN = "StartScreen";
    public const string WORLD_MAP = "WorldMap";
    public const string PICTURE_STATUS = "PictureStatus";
    public const string LANGUAGE_SETUP = "LanguageSetup";
    public const string RESOLUTION_SETUP = "ResolutionSetup";
}
