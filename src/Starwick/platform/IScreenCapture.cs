namespace Starwick.Platform;

/// <summary>
/// The pixels of the drawn frame as PNG bytes. <see cref="Request"/> asks for the next frame the backend draws;
/// after that frame's end <see cref="TakeFrame"/> hands the picture over (once).
/// </summary>
public interface IScreenCapture
{
    void Request();

    /// <summary>The captured frame, or null when none was drawn since the request.</summary>
    byte[]? TakeFrame();
}
