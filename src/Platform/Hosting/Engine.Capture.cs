namespace LogicLands.Platform.Hosting;

public sealed partial class Engine
{
    /// <summary>
    /// Saves the coming frame as a PNG file, drawn at <paramref name="superSize"/> times the
    /// display's size. A backend that cannot capture logs a warning and the game goes on.
    /// </summary>
    public void CaptureScreenshot(string path, int superSize = 1)
    {
        if (Backend is IScreenCapture capture)
            capture.CaptureNextFrame(path, superSize);
        else
            Log.Warning($"No screenshot {path}: this display cannot capture frames.");
    }
}
