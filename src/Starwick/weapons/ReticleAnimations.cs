/*
 * Animates a target marker through stages that share the four child transforms looked up in Awake.
 * Awake sets them wide apart and transparent, Start tweens them inwards, and RemoveSelf swaps
 * those tweens for outward ones before destroying the GameObject. ShootBase instantiates the
 * reticle under its target and calls RemoveSelf when a re-check drops that target. A missing child
 * is skipped at each stage.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// The lock-on reticle over a player's target: four pieces that fly in and fade to a faint mark while the whole
/// reticle turns; <see cref="RemoveSelf"/> flies them out and removes it.
/// </summary>
public sealed class ReticleAnimations : Component, ILockOnReticle
{
    const float OpenOffset = 1.4f, ClosedOffset = 0.7f;
    const float FadeSeconds = 0.3f, SettleDelay = 0.7f, SettledAlpha = 0.15f;
    const float RemoveDelay = 0.15f, RemoveAfterSeconds = 0.016f;
    /// <summary>Turn of the whole reticle, degrees per second (clockwise).</summary>
    const float SpinDegreesPerSecond = -75f;

    Transform? _left, _down, _right, _up;
    bool _removing;

    internal bool IsRemoving => _removing;

    protected internal override void Awake()
    {
        _left = Transform.Find("Left");
        _down = Transform.Find("Down");
        _right = Transform.Find("Right");
        _up = Transform.Find("Up");
        Place(_left, new Vector3(-OpenOffset, 0f, 0f));
        Place(_down, new Vector3(0f, -OpenOffset, 0f));
        Place(_right, new Vector3(OpenOffset, 0f, 0f));
        Place(_up, new Vector3(0f, OpenOffset, 0f));
    }

    static void Place(Transform? piece, Vector3 local)
    {
        if (piece == null) return;
        piece.LocalPosition = local;
        if (piece.GameObject.GetComponent<SpriteRenderer>() is { } r) r.Color = Color.White.WithAlpha(0f);
    }

    protected internal override void Start()
    {
        // Until the game has started no tween is set up, so the pieces keep the transparent state
        // Awake gave them.
        if (!GameManager.Instance.GameStarted) return;
        Settle(_left, new Vector3(-ClosedOffset, 0f, 0f));
        Settle(_down, new Vector3(0f, -ClosedOffset, 0f));
        Settle(_right, new Vector3(ClosedOffset, 0f, 0f));
        Settle(_up, new Vector3(0f, ClosedOffset, 0f));
    }

    static void Settle(Transform? piece, Vector3 closed)
    {
        if (piece == null) return;
        if (piece.GameObject.GetComponent<SpriteRenderer>() is { } r)
        {
            Tweens.Color(r, Color.White, FadeSeconds);
            // Both colour tweens are queued together: white is full at 0.3 s and holds until 0.7
            // s, then alpha falls to 0.15 by 1 s.
            Tweens.Color(r, Color.White.WithAlpha(SettledAlpha), FadeSeconds).SetDelay(SettleDelay);
        }
        if (piece.Find("Glow")?.GameObject.GetComponent<SpriteRenderer>() is { } glow)
            Tweens.Alpha(glow, 0f, FadeSeconds).SetDelay(SettleDelay);
        Tweens.MoveLocal(piece, closed, FadeSeconds);
    }

    /// <summary>
    /// Turning the parent carries the pieces round while their tweens move them in local space; a
    /// full turn takes 360 / 75 = 4.8 s.
    /// </summary>
    protected internal override void Update() => Transform.LocalRotation += SpinDegreesPerSecond * Time.DeltaTime;

    /// <summary>Flies the pieces out and removes the reticle; also called when the marked unit dies.</summary>
    public void RemoveSelf()
    {
        // A repeated call would restart the outward tweens and schedule a second destroy.
        if (_removing || IsDestroyed) return;
        _removing = true;
        Leave(_left, new Vector3(-OpenOffset, 0f, 0f));
        Leave(_right, new Vector3(OpenOffset, 0f, 0f));
        Leave(_up, new Vector3(0f, OpenOffset, 0f));
        var down = Leave(_down, new Vector3(0f, -OpenOffset, 0f));
        // The pieces share one timing, so Down's end stands for all: 0.15 + 0.3 = 0.45 s, plus
        // 0.016 s. Without Down, the 0.45 s is timed directly.
        if (down != null) down.OnComplete(() => GameObject.Destroy(GameObject, RemoveAfterSeconds));
        else GameObject.Destroy(GameObject, RemoveDelay + FadeSeconds);
    }

    static Tween? Leave(Transform? piece, Vector3 open)
    {
        if (piece == null) return null;
        // The fly-in may still be running.
        Tweens.Kill(piece.GameObject);
        // Queued after the kill, which would otherwise end this tween too.
        if (piece.GameObject.GetComponent<SpriteRenderer>() is { } r) Tweens.Alpha(r, 0f, FadeSeconds).SetDelay(RemoveDelay);
        return Tweens.MoveLocal(piece, open, FadeSeconds).SetDelay(RemoveDelay);
    }
}
