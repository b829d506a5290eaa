using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Plays a clip when its object comes into play (an effect), or with <see cref="OnHit"/> each time its trap hurts a
/// squad member; only hazards in view are heard.
/// </summary>
public sealed class TrapSound : Component
{
    public string ClipPath = "";
    public float Volume = 1f;
    public bool OnHit;

    protected internal override void Start()
    {
        if (!OnHit && ClipPath.Length > 0) PlayIfSeen(ClipPath, Transform.Position.Xy(), Volume);
    }

    void OnTrapHit(GameObject member)
    {
        if (OnHit && ClipPath.Length > 0) PlayIfSeen(ClipPath, member.Transform.Position.Xy(), Volume);
    }

    /// <summary>Hazards all over a stage would drown the fight: only those on screen (or at its edge) are heard.</summary>
    public static void PlayIfSeen(string clipPath, System.Numerics.Vector2 at, float volume = 1f)
    {
        var cam = Camera.Main;
        if (cam == null || !cam.Overlaps(new RectF(at.X - 0.5f, at.Y - 0.5f, 1f, 1f), 1f)) return;
        AudioManager.Instance.PlayOneShot(AssetManager.Instance.Load<AudioClip>(clipPath), volume);
    }
}
