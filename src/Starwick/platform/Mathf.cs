using System.Numerics;

namespace Starwick.Platform;

/// <summary>Float helpers shared by movement, tweens and effects.</summary>
public static class Mathf
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>+1 for x ≥ 0 (zero included), −1 otherwise.</summary>
    public static float Sign(float x) => x >= 0f ? 1f : -1f;

    public static float Clamp01(float x) => x < 0f ? 0f : x > 1f ? 1f : x;
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + Sign(target - current) * maxDelta;

    /// <summary>Wraps an angle in degrees into [0, 360).</summary>
    public static float Repeat360(float degrees)
    {
        float r = degrees % 360f;
        return r < 0f ? r + 360f : r;
    }

    /// <summary>Shortest signed difference from a to b in degrees, in (−180, 180].</summary>
    public static float DeltaAngle(float a, float b)
    {
        float d = Repeat360(b - a);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>
    /// Critically damped approach. The rate belongs to the caller and persists between calls; no speed limit.
    /// When the result passes the target it is clamped there and the rate zeroed.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float rate, float smoothTime, float deltaTime)
    {
        float t1 = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / t1;
        float x = omega * deltaTime;
        float e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float c = current - target;
        float t = (rate + omega * c) * deltaTime;
        rate = (rate - omega * t) * e;
        float result = target + (c + t) * e;
        if (target - current > 0f == result > target)
        {
            result = target;
            rate = 0f;
        }
        return result;
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * Deg2Rad;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    /// <summary>Heading of a direction in degrees, [0, 360).</summary>
    public static float Heading(Vector2 v) => Repeat360(MathF.Atan2(v.Y, v.X) * Rad2Deg);

    public static Vector2 FromHeading(float degrees) => new(MathF.Cos(degrees * Deg2Rad), MathF.Sin(degrees * Deg2Rad));

    public static Vector2 Xy(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 Xy0(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);
}
