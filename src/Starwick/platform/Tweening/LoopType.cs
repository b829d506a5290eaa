namespace Starwick.Platform;

/// <summary>How a looping tween starts its next pass.</summary>
public enum LoopType
{
    /// <summary>Every pass runs from the start value to the end value again.</summary>
    Restart,
    /// <summary>Passes alternate direction: forward, back, forward…</summary>
    Yoyo,
}
