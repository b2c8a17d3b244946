using LogicLands.Platform.Storage;

namespace LogicLands.Platform.Hosting;

public sealed partial class Engine
{
    private string? _persistentDataFolder;
    private bool _ownsPersistentDataFolder;

    /// <summary>
    /// The folder kept between runs for save files and screenshots: the data folder, or (with no
    /// data folder, as in tests) a scratch folder of this engine's own that goes with it on dispose.
    /// It exists when asked for.
    /// </summary>
    public string PersistentDataFolder
    {
        get
        {
            if (_persistentDataFolder is not null)
                return _persistentDataFolder;
            if (Settings.DataFolder is { } dataFolder)
            {
                try
                {
                    return _persistentDataFolder = Directory.CreateDirectory(dataFolder).FullName;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Error($"Cannot use the data folder {dataFolder} for files: {e.Message} Files of this run go to a scratch folder.");
                }
            }
            _ownsPersistentDataFolder = true;
            return _persistentDataFolder = Directory.CreateDirectory(
                Path.Combine(DataFolders.TemporaryFolder, "run-" + Guid.NewGuid().ToString("N"))).FullName;
        }
    }

    /// <summary>A folder for cache files that may vanish between runs; it exists when asked for.</summary>
    public string TemporaryCacheFolder => Directory.CreateDirectory(DataFolders.TemporaryFolder).FullName;

    /// <summary>
    /// Asks the backend to save the next frame as a PNG file at <paramref name="superSize"/> times
    /// the screen's size (the file is written when that frame is presented). False, with an error
    /// line, when the path is empty or the backend cannot capture.
    /// </summary>
    public bool CaptureScreenshot(string path, int superSize = 1)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            Log.Error("Screenshot not taken: no file name was given.");
            return false;
        }
        if (Backend is not IScreenCapture capture)
        {
            Log.Error($"Screenshot to {path} not taken: this backend cannot capture the screen.");
            return false;
        }
        if (superSize < 1)
        {
            Log.Warning($"Screenshot to {path}: super-size {superSize} is below 1, taken at the screen's size.");
            superSize = 1;
        }
        capture.CaptureNextFrame(path, superSize);
        return true;
    }

    private void DeleteScratchDataFolder()
    {
        if (!_ownsPersistentDataFolder || _persistentDataFolder is null)
            return;
        try
        {
            Directory.Delete(_persistentDataFolder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot remove the scratch data folder {_persistentDataFolder}: {e.Message}");
        }
        _persistentDataFolder = null;
        _ownsPersistentDataFolder = false;
    }
}
