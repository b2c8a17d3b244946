namespace LogicLands.Platform.Hosting;

/// <summary>A backend that can save what it shows as a picture file.</summary>
public interface IScreenCapture
{
    /// <summary>
    /// Writes the next presented frame to a PNG file at <paramref name="superSize"/> times the
    /// screen's pixel size; the backend logs whether the file was written.
    /// </summary>
    void CaptureNextFrame(string path, int superSize = 1);
}
