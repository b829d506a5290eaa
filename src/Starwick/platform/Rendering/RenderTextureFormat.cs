namespace Starwick.Platform;

/// <summary>Channels of a render texture: 8 bits each, or half floats (glow values above 1 survive the blur).</summary>
public enum RenderTextureFormat { ARGB32, ARGBHalf }
