using System.Numerics;

namespace Starwick.Platform;

/// <summary>One finger's report for this frame. Positions are window pixels from the bottom-left corner.</summary>
public readonly record struct Touch(
    int FingerId, Vector2 Position, Vector2 DeltaPosition, float DeltaTime, TouchPhase Phase, float Pressure, int TapCount = 1);
