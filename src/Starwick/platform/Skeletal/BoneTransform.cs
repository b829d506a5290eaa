namespace Starwick.Platform;

/// <summary>
/// A bone's or display's placement in the skeleton format's own space: pixels, y down, angles in degrees clockwise.
/// SkY turns the x axis and SkX the y axis (equal for an unskewed bone).
/// </summary>
public struct BoneTransform
{
    public float X, Y, SkX, SkY, ScX, ScY;

    public static readonly BoneTransform Identity = new() { ScX = 1f, ScY = 1f };

    public BoneTransform(float x, float y, float rotation = 0f, float scX = 1f, float scY = 1f)
    {
        X = x;
        Y = y;
        SkX = SkY = rotation;
        ScX = scX;
        ScY = scY;
    }
}
