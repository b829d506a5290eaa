namespace Starwick.Platform;

/// <summary>
/// One off-screen camera's part of a frame: its commands (a range of <see cref="DrawList.Offscreen"/>) drawn into
/// its texture, cleared first, every command through the replacement shader when there is one.
/// </summary>
public struct CameraPass
{
    public string Name;
    public RenderTexture Target;
    public CameraView View;
    public Color Clear;
    public Shader? Replacement;
    public int Start, Count;
}
