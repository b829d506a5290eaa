using System.Collections;
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>
/// A boss room's lock-in, on the room's root beside its <see cref="RoomBehaviour"/> and box trigger. The boss units
/// wait hidden until the squad walks into the middle half of the room; then the warning banner pulses, the doors
/// close at 1 s, a weld effect marks each unit at 3 s and the units appear armed at 5.5 s with the boss life window.
/// The room opens again when no unit lives and no enemy is left in it (for good: a cleared room never locks again),
/// or when the squad leaves (the living units hide with their state kept, and the lock-in repeats on return).
/// Everything runs in timed routines; there is no per-frame work.
/// </summary>
public sealed class BossRoomLock : Component
{
    public const float FirstCheckSeconds = 3f;
    public const float CheckSeconds = 0.33f;
    public const float DoorsSeconds = 1f;
    public const float WeldSeconds = 2f;
    public const float RevealSeconds = 2.5f;
    public const float UnlockSeconds = 3f;
    public const float BannerTweenSeconds = 0.1f;
    public const float BannerPulseSeconds = 6f;
    public const float WeldScale = 1.7f;
    public const string WeldPath = "Particles/teleport_weld/tp_anim";
    public const string WarningPath = "Warning";

    public List<GameObject> BossUnits = new();

    bool _locked;
    GameObject? _spawnParticle;
    bool _wasActivated;
    bool _isAnimating;
    bool _cleared;
    GameObject? _bossLife;
    RoomBehaviour? _room;
    BoxCollider2D? _box;
    readonly List<Collider2D> _hits = new();

    public bool Locked => _locked;
    public bool Cleared => _cleared;
    public bool IsAnimating => _isAnimating;
    public bool WasActivated => _wasActivated;

    protected internal override void Awake() => _spawnParticle = AssetManager.Instance.LoadTemplate(WeldPath);

    protected internal override void Start()
    {
        _room = GetComponent<RoomBehaviour>();
        _box = GetComponent<BoxCollider2D>();
        _bossLife = GameObject.Find("CanvasUI")?.Transform.Find("BossLife")?.GameObject;
        StartCoroutine(doorLocks());
    }

    static GameObject? Banner() => GameObject.Find("CanvasTransition")?.Transform.Find(WarningPath)?.GameObject;

    IEnumerator doorLocks()
    {
        yield return new WaitForSeconds(FirstCheckSeconds);
        var wait = new WaitForSeconds(CheckSeconds);
        while (!_cleared)
        {
            Check();
            yield return wait;
        }
    }

    /// <summary>One periodic check: who is in the band, who is in the room, and what the doors should do.</summary>
    internal void Check()
    {
        if (_box == null || _isAnimating || _cleared) return;
        var b = _box.Bounds;
        var ext = b.Extents;
        float x0 = _wasActivated ? b.Min.X : b.Min.X + ext.X / 2f;
        float x1 = _wasActivated ? b.Max.X : b.Max.X - ext.X / 2f;
        var band = new Vector2(x1 - x0, b.Size.Y - 2f);
        var bandCentre = new Vector2((x0 + x1) / 2f, b.Center.Y);
        int squad = Physics2D.OverlapBoxAll(bandCentre, band, 0f, LayerMask.GetMask("Players"), _hits);
        int enemies = Physics2D.OverlapBoxAll(b.Center, b.Size, 0f, LayerMask.GetMask("Enemies"), _hits);
        _hits.Clear();

        BossUnits = BossUnits.FindAll(u => u.IsAlive() && !(u.GetComponent<Entity>()?.IsDead() ?? true));
        bool fight = BossUnits.Count > 0 || enemies > 0;
        if (!fight) StartCoroutine(doorUnlock());
        else if (squad > 0) StartCoroutine(doorLock());
        else if (_wasActivated)
        {
            _wasActivated = false;
            StartCoroutine(doorUnlock());
        }
    }

    IEnumerator doorLock()
    {
        if (_locked) yield break;
        _isAnimating = true;
        _wasActivated = true;
        _locked = true;

        var banner = Banner();
        if (banner != null)
        {
            banner.SetActive(true);
            banner.Transform.LocalScale = new Vector3(1f, 0f, 1f);
            Tweens.ScaleY(banner.Transform, 1f, BannerTweenSeconds);
            var image = banner.Transform.Find("Image")?.GameObject;
            if (image != null) (image.GetComponent<PulseSprite>() ?? image.AddComponent<PulseSprite>()).SetDuration(BannerPulseSeconds);
        }
        foreach (var _ in HeldWait(DoorsSeconds)) yield return _;
        _room?.SetDoorsEnabled(true);
        foreach (var _ in HeldWait(WeldSeconds)) yield return _;
        if (_spawnParticle != null)
            foreach (var unit in BossUnits)
            {
                if (!unit.IsAlive()) continue;
                var fx = GameObject.Instantiate(_spawnParticle, unit.Transform.Position, null);
                fx.Transform.Position = unit.Transform.Position;
                fx.Transform.LocalScale = new Vector3(WeldScale, WeldScale, WeldScale);
            }
        yield return StartCoroutine(endWarning());
    }

    IEnumerator endWarning()
    {
        foreach (var _ in HeldWait(RevealSeconds)) yield return _;
        foreach (var unit in BossUnits)
        {
            if (!unit.IsAlive()) continue;
            unit.SetActive(true);
            Tweens.Resume(unit);
            foreach (var w in unit.GetComponentsInChildren<ShootBase>(includeInactive: true))
            {
                w.Enabled = true;
                w.Reinitialize();
            }
            if (_bossLife != null)
            {
                _bossLife.SetActive(true);
                _bossLife.GetComponent<BossLifeHandler>()?.SetTarget(unit);
            }
        }
        var banner = Banner();
        if (banner.IsAlive()) Tweens.ScaleY(banner!.Transform, 0f, BannerTweenSeconds);
        _isAnimating = false;
    }

    IEnumerator doorUnlock()
    {
        if (!_locked) yield break;
        _isAnimating = true;
        _locked = false;
        foreach (var _ in HeldWait(UnlockSeconds)) yield return _;
        _locked = false;
        _room?.SetDoorsEnabled(false);
        // Units that died during the wait stay where they fell: their wrecks belong to the room.
        BossUnits = BossUnits.FindAll(u => u.IsAlive() && !(u.GetComponent<Entity>()?.IsDead() ?? true));
        foreach (var unit in BossUnits)
        {
            Tweens.Pause(unit);
            unit.SetActive(false);
            foreach (var w in unit.GetComponentsInChildren<ShootBase>(includeInactive: true)) w.Enabled = false;
        }
        if (BossUnits.Count == 0 && !AnyEnemyInRoom()) _cleared = true;
        _isAnimating = false;
        if (_bossLife != null)
        {
            _bossLife.SetActive(false);
            _bossLife.GetComponent<BossLifeHandler>()?.SetTarget(null);
        }
    }

    bool AnyEnemyInRoom()
    {
        if (_box == null) return false;
        var b = _box.Bounds;
        int n = Physics2D.OverlapBoxAll(b.Center, b.Size, 0f, LayerMask.GetMask("Enemies"), _hits);
        _hits.Clear();
        return n > 0;
    }

    /// <summary>Waits the seconds, then a half of them more at a time while this component is switched off (a pause).</summary>
    IEnumerable<object> HeldWait(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        while (!Enabled) yield return new WaitForSeconds(seconds / 2f);
    }
}
