/*
 * Counts hits on cover through OnHit, which restarts the tint on each call and, on the hit that
 * brings Health to exactly 0, hangs the effect loaded in Awake on the object and schedules its
 * removal.
 */
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.GameWorld;

/// <summary>Destructible cover: every projectile hit counts one; it flashes orange and disintegrates at 0.</summary>
public sealed class DestructibleLife : Component, IBreakableCover
{
    const float RemoveDelay = 0.8f;
    const float TintSeconds = 0.33f;
    static readonly Color HitTint = new(1f, 0.33f, 0f, 0.15f);

    int IBreakableCover.Health => Health;

    public int Health = 5;
    internal GameObject? _disintegrateAnim;

    protected internal override void Awake()
    {
        _disintegrateAnim = AssetManager.Instance.LoadTemplate("Particles/disintegrate/Disintegrate");
    }

    /// <summary>One hit.</summary>
    public void OnHit()
    {
        Health--;
        var running = GetComponent<FillSpriteColor>();
        if (running != null) GameObject.Destroy(running);
        GameObject.AddComponent<FillSpriteColor>().Init(HitTint.R, HitTint.G, HitTint.B, HitTint.A, TintSeconds);
        // Only exactly 0 breaks the cover: from 5 the fifth hit passes, and one landing in the 0.8
        // s before removal makes Health -1 and returns here.
        if (Health != 0) return;
        if (_disintegrateAnim != null)
        {
            var fx = GameObject.Instantiate(_disintegrateAnim, Transform);
            fx.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        }
        GameObject.Destroy(GameObject, RemoveDelay);
    }
}
