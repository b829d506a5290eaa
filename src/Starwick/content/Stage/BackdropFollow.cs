using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>Keeps the far backdrop filling the view: it follows the camera, drifting a little for depth.</summary>
public sealed class BackdropFollow : Component
{
    /// <summary>How much of the camera's movement the backdrop lags behind.</summary>
    public float Drift = 0.05f;

    protected internal override void LateUpdate()
    {
        var cam = Camera.Main;
        var r = GetComponent<SpriteRenderer>();
        if (cam == null || r?.Sprite == null) return;
        var view = cam.ViewRect;
        var c = cam.Center;
        var size = r.Sprite.Size;
        // Cover the view with margin for the drift.
        float scale = MathF.Max(view.Width / size.X, view.Height / size.Y) * 1.15f;
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        float slackX = (size.X * scale - view.Width) / 2f, slackY = (size.Y * scale - view.Height) / 2f;
        float ox = Math.Clamp(-c.X * Drift, -slackX, slackX), oy = Math.Clamp(-c.Y * Drift, -slackY, slackY);
        Transform.Position = new Vector3(c.X + ox, c.Y + oy, 0f);
    }
}
