using System.Collections;
using System.Numerics;
using Starwick.Actors;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Developer scene "Starwick/Dev/Effects": the squad stage of tile set 1 where, beside the squad, a teleport, a
/// power-up burst with its trails, a crate and a soldier breaking apart come round every few seconds, so every
/// render effect can be looked at (alone with "--effects GROUP").
/// </summary>
public static class EffectsDevScene
{
    public const string Path = "Starwick/Dev/Effects";

    public static void Register() => SceneManager.Register(Path, () =>
    {
        SquadDevScene.Build(1);
        GameObject.FindWithTag(Camera.MainCameraTag)!.AddComponent<EffectsShowcase>();
    });
}

/// <summary>Plays the showcase's effects beside the squad's leader, one round every few seconds.</summary>
public sealed class EffectsShowcase : Component
{
    const float RoundSeconds = 3f;
    /// <summary>The first round waits for the squad to land at the entrance.</summary>
    const float FirstRoundSeconds = 1.2f;

    protected internal override void Start() => StartCoroutine(Rounds());

    IEnumerator Rounds()
    {
        yield return new WaitForSeconds(FirstRoundSeconds);
        while (true)
        {
            var leader = GetComponent<DevSquadStarter>()?.Members.FirstOrDefault(m => m.IsAlive());
            if (leader != null)
            {
                var at = leader.Transform.Position;
                Spawn(TeleportIn.EffectPath, at + new Vector3(-4.5f, 0.2f, 0f));
                Spawn(PickupPowerup.ExplosionPath, at + new Vector3(-1f, 2.5f, 0f));
                yield return new WaitForSeconds(0.3f);
                BreakCrate(at + new Vector3(1.6f, 0.1f, 0f));
                yield return new WaitForSeconds(0.3f);
                KillSoldier(at + new Vector3(3.2f, 0.6f, 0f));
            }
            yield return new WaitForSeconds(RoundSeconds);
        }
    }

    static void Spawn(string path, Vector3 at)
    {
        if (Resources.Load<GameObject>(path) is { } template) GameObject.Instantiate(template, at);
    }

    static void BreakCrate(Vector3 at)
    {
        if (Resources.Load<GameObject>(StageTemplates.CratePath) is not { } template) return;
        var crate = GameObject.Instantiate(template, at);
        crate.GetComponent<SpriteRenderer>()!.Sprite = Resources.Load<SpriteSheet>(StageArt.AtlasPath(1))?.Get("crate1");
        var life = crate.GetComponent<DestructibleLife>()!;
        while (life.Health > 0) life.OnHit();
    }

    void KillSoldier(Vector3 at)
    {
        if (Resources.Load<GameObject>(EnemyTemplates.Soldier) is not { } template) return;
        var soldier = GameObject.Instantiate(template, at);
        StartCoroutine(KillSoon(soldier));
    }

    /// <summary>Its skeleton is built on its first frame; the death then dissolves it.</summary>
    static IEnumerator KillSoon(GameObject soldier)
    {
        yield return new WaitForSeconds(0.5f);
        if (soldier.IsAlive() && soldier.GetComponent<Entity>() is { } entity) entity.TakeDamage(10000, null, null);
    }
}
