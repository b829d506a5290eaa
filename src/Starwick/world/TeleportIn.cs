using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// The teleport arrival every enemy spawner shares: the effect at the arrival point, the enemy a fixed time later,
/// and the push that throws squad members standing on the spot out of the way.
/// </summary>
public static class TeleportIn
{
    public const string EffectPath = "Particles/teleport/teleport_anim";
    public const float ArrivalSeconds = 0.6f;
    public const float PushRadius = 2f;
    public const float PushSpeedX = 4f;
    public const float PushSpeedY = 6f;
    public const float PushKnockbackSeconds = 0.5f;

    static readonly List<Collider2D> Near = new();

    /// <summary>The teleport effect at a world point, under "GameStage".</summary>
    public static GameObject? Effect(GameObject? template, System.Numerics.Vector3 at)
    {
        if (template == null) return null;
        var fx = GameObject.Instantiate(template, at, GameObject.Find("GameStage")?.Transform);
        fx.Transform.Position = at;
        return fx;
    }

    /// <summary>Every squad member within 2 units of the arrived enemy is thrown away from it.</summary>
    public static void Push(GameObject enemy)
    {
        int n = Physics2D.OverlapCircleAll(enemy.Transform.Position.Xy(), PushRadius, LayerMask.GetMask("Players"), Near);
        for (int i = 0; i < n; i++)
        {
            var player = Near[i].GameObject;
            float angle = GOMacros.getAngleTo(enemy, player) * MathF.PI / 180f;
            float side = MathF.Cos(angle) >= 0f ? 1f : -1f;
            var body = player.GetComponent<CollisionControl2D>();
            body?.setVelocityX(PushSpeedX * side);
            body?.setVelocityY(PushSpeedY);
            player.GetComponent<CharControl>()?.AddKnockback(PushKnockbackSeconds);
        }
        Near.Clear();
    }
}
