/*
 * Awake gives the civilian one of two skeletons, and each physics step runs the base class's
 * proximity test while pickups are allowed. That test calls doPickup, which latches _didPickup and
 * starts two timers: PayOut for the coins and, later, the removal of the object. OnDestroy then
 * reads _didPickup and _willPick to decide whether to leave the abduction effect behind.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// A walking civilian: the leader abducts it for coins. It flashes, plays its death and is removed 1.05 s later,
/// leaving the abduction effect; the coins come 0.33 s after the abduction, only while a stage runs.
/// </summary>
public sealed class PickUpCivilian : PickUpBase
{
    public const string AbductPath = "Particles/abduct/abduct_anim";
    const string TitleScene = "TitleScreen";
    const float Radius = 1.5f;
    const float TitleWalk = 0.5f;
    const float FlashSeconds = 1f;
    const float RemoveSeconds = 1.05f;
    const float PayDelaySeconds = 0.33f;
    const float CoinRise = 0.75f;
    const int CoinLimit = 3;
    const float EffectRise = 1f;
    const float EffectLayerDelaySeconds = 0.5f;
    static readonly Vector3 SkeletonOffset = new(0f, 0.05f, 0f);

    bool _didPickup;
    bool _willPick;
    GameObject? _particle;
    DragonBonesSprite? _dragonBones;

    /// <summary>Abducted: the breakables treat it as gone.</summary>
    public bool IsAbducted => _didPickup;

    protected internal override void Awake()
    {
        _dragonBones = GameObject.AddComponent<DragonBonesSprite>();
        _dragonBones.OffsetPos = SkeletonOffset;
        _dragonBones.Scale = Vector3.One;
        _dragonBones.DragonBonesPath = Rng.Value < 0.5f
            ? "Sprites/Humans/Civilian2/DragonBones"
            : "Sprites/Humans/Civilian3/DragonBones";
    }

    protected internal override void Start()
    {
        _didPickup = false;
        _radius = Radius;
        _particle = AssetManager.Instance.LoadTemplate(AbductPath);
        _willPick = MayPick();
        if (IsTitleScene() && GetComponent<EnemyAIRunaway>() is { } runaway) runaway.DefaultWalk = TitleWalk;
    }

    static bool IsTitleScene() => GameManager.SceneName(SceneManager.ActiveScene) == TitleScene;

    /// <summary>
    /// On the title screen a civilian can be abducted without a started game; PayOut makes its own
    /// GameStarted test, so such an abduction pays no coins.
    /// </summary>
    static bool MayPick() => GameManager.Instance.GameStarted || IsTitleScene();

    protected internal override void FixedUpdate()
    {
        // Asked anew each step because the game may start or stop after Start ran. Steps go on
        // after the abduction too, so OnDestroy sees the latest answer, not the one from the
        // moment of pickup.
        _willPick = MayPick();
        if (_willPick) checkProximity();
    }

    public override void doPickup(GameObject player)
    {
        _willPick = MayPick();
        // The leader usually stays within the 1.5 unit radius during the 1.05 s before removal, so
        // later steps call this again; without the latch each call would count another civilian
        // and queue another payout.
        if (_didPickup) return;
        _owner = player;
        AudioManager.Instance.PlayOneShot(AssetManager.Instance.LoadAudioClip("Audio/powerup"), 0.5f);
        _didPickup = true;
        _dragonBones?.HitFlash(Color.White, FlashSeconds);
        // An engine removal: its behaviour's death handling kills the object's tweens, which must not keep it.
        GameObject.Destroy(GameObject, RemoveSeconds);
        GetComponent<AnimatorBase>()?.Play("Death");
        // Stops the walk only; vertical velocity is left as it is, so a civilian taken in mid-air
        // is not halted there.
        GetComponent<CollisionControl2D>()?.setVelocityX(0f);
        AchievementManager.Instance.AddAchievementCounter(AchievementManager.ACHIEVEMENT_CIVILIANS, 1);
        FeedbackManager.Instance.ImpactLight();
        Tweens.DelayedCall(PayDelaySeconds, PayOut, this);
    }

    void PayOut()
    {
        var gm = GameManager.Instance;
        if (!gm.GameStarted) return;
        AudioManager.Instance.PlayOneShot(AssetManager.Instance.LoadAudioClip(PickUpCoin.CoinsSoundPath), 1f);
        var p = Transform.Position + new Vector3(0f, CoinRise, 0f);
        gm.SpawnCoins(gm.CoinSpawnRate(p), CoinLimit, p);
    }

    protected internal override void OnDestroy()
    {
        // Removal for any other reason, with no abduction before it, leaves no effect.
        if (!_didPickup || !_willPick || _particle == null) return;
        // A stage being unloaded has no stage left to hold the effect.
        var stage = GameObject.Find("GameStage");
        if (stage == null) return;
        var fx = GameObject.Instantiate(_particle, Transform.Position + new Vector3(0f, EffectRise, 0f), stage.Transform);
        // Bound to the effect, not to the civilian, which is already being destroyed and could not
        // carry a half-second delay.
        Tweens.DelayedCall(EffectLayerDelaySeconds, () =>
        {
            if (fx.GetComponentInChildren<ParticleEmitter>() is not { } emitter) return;
            emitter.SortingLayerName = "Animations";
            emitter.SortingOrder = 0;
        }, fx);
    }
}
