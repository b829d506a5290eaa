namespace Starwick.Platform;

/// <summary>How a command's colour combines with what is already drawn.</summary>
public enum DrawBlend { Alpha, Additive }
