using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.GameWorld;

/// <summary>
/// A power-up a killed enemy drops: one of four kinds drawn when it starts. Health heals the whole squad; the
/// three weapon power-ups go to the leader alone. It settles, hovers and expires like a coin.
/// </summary>
public sealed class PickupPowerup : PickUpBase
{
    public enum PickUpPowerType { HEALTH = 0, RAPIDFIRE = 1, INTERCEPTOR = 2, SEEKER = 3 }

    public const string RegenIconPath = "Sprites/Powerups/asset_regen";
    public const string ExplosionPath = "YellowExplosion";
    /// <summary>Health given to each squad member, spread over <see cref="HealthSeconds"/>; the strip shows it.</summary>
    public const int HealthAmount = 100;
    public const float HealthSeconds = 0.5f;

    static readonly string[] IconPaths = [RegenIconPath, "Sprites/Powerups/asset_rapid", "Sprites/Powerups/asset_interceptor", "Sprites/Powerups/asset_seeker"];
    static readonly string[] LabelKeys = ["game_regen", "game_rapid", "game_interceptor", "game_seeker"];

    public bool Temporary;
    PickUpPowerType _type;
    bool _didGet;
    SettleHover? _drift;

    public bool Ready => _drift?.Ready ?? false;
    public PickUpPowerType Kind { get => _type; internal set => _type = value; }

    protected internal override void Awake() => _drift = new SettleHover(this);

    protected internal override void Start()
    {
        _radius = 1f;
        _drift!._cc = GetComponent<CollisionControl2D>();
        _type = (PickUpPowerType)Rng.Range(0, 4);
        if (Transform.Find("Icon")?.GameObject.GetComponent<SpriteRenderer>() is { } icon)
            icon.Sprite = AssetManager.Instance.LoadSprite(IconPaths[(int)_type]);
        var label = AssetManager.Instance.LoadTemplate(FloatingTextScript.TemplatePath);
        if (label != null)
            GameObject.Instantiate(label, Transform.Position).GetComponent<FloatingTextScript>()
                ?.Initialize(Transform, LocalizableText.getLocalTextAt(LabelKeys[(int)_type]), -1f);
        if (GameManager.Instance.IsTutorial()) Temporary = false;
    }

    protected internal override void FixedUpdate()
    {
        if (_drift!.Step()) checkProximity();
    }

    protected internal override void Update() => _drift!.Age(Temporary);

    public override void doPickup(GameObject player)
    {
        if (!GameManager.Instance.GameStarted || _didGet) return;
        _didGet = true;
        GameObject.Destroy(GameObject);
        _owner = player;
        AudioManager.Instance.PlayOneShot(AssetManager.Instance.LoadAudioClip("Audio/powerup"), 1f);
        var explosion = AssetManager.Instance.LoadTemplate(ExplosionPath);
        foreach (var member in Squad(player))
        {
            ParticleEmitter? emitter = null;
            if (explosion != null)
            {
                var p = member.Transform.Position + new Vector3(TargetFunctions.getSpriteOffset(member), 0f);
                var fx = GameObject.Instantiate(explosion, p);
                fx.Transform.Rotation = member.Transform.Rotation;
                emitter = fx.GetComponentInChildren<ParticleEmitter>();
                if (emitter != null) emitter.SortingLayerName = "Animations";
                if (fx.GetComponent<ParticleAutoDestroy>() == null) fx.AddComponent<ParticleAutoDestroy>();
            }
            if (_type == PickUpPowerType.HEALTH)
            {
                if (emitter != null) emitter.StartColor = Color.Red;
                var buff = new BuffBase
                {
                    DisplayIcon = AssetManager.Instance.LoadSprite(RegenIconPath),
                    DisplayText = HealthAmount.ToString(System.Globalization.CultureInfo.InvariantCulture),
                };
                // A buff's health is a total spread over its duration: 100 in all, as the strip says.
                buff.AddHealth(HealthAmount, 0f, null);
                buff.Apply(member, member, HealthSeconds);
            }
            emitter?.Play();
        }
        switch (_type)
        {
            case PickUpPowerType.RAPIDFIRE: player.AddComponent<RapidFireBuff>(); break;
            case PickUpPowerType.INTERCEPTOR: player.AddComponent<InterceptorBuff>(); break;
            case PickUpPowerType.SEEKER: player.AddComponent<SeekerBuff>(); break;
        }
        AchievementManager.Instance.AddAchievementCounter(AchievementManager.ACHIEVEMENT_MODS, 1);
        FeedbackManager.Instance.NotifSuccess();
    }

    /// <summary>
    /// The squad as it stands: the leader, then its followers in chain order. The run's own list is gathered only at
    /// the stage's end, so it lacks the members recruited during this stage.
    /// </summary>
    static List<GameObject> Squad(GameObject leader)
    {
        var squad = new List<GameObject> { leader };
        var followers = leader.GetComponent<CharControl>()?.CloneList;
        if (followers == null) return squad;
        for (int i = 0; i < followers.Count; i++)
            if (followers[i].IsAlive() && followers[i] != leader) squad.Add(followers[i]);
        return squad;
    }
}
