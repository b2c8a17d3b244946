namespace LogicLands.Platform.Hosting;

/// <summary>A backend that can write the frames it presents to image files.</summary>
public interface IScreenCapture
{
    /// <summary>Writes the next presented frame to a PNG file, <paramref name="superSize"/> times the display's pixel size.</summary>
    void CaptureNextFrame(string path, int superSize = 1);
}
