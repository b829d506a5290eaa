using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Bosses;

/// <summary>
/// The xenos' and the mech's phase steps share one shape: step k leads to phase k + 1, renews the shield, acts at
/// once, and acts again 2 s later while that phase holds.
/// </summary>
public abstract class XenoMechPhases : BossPhases
{
    public const float LaterSeconds = 2f;

    /// <summary>The actions when <paramref name="phase"/> begins.</summary>
    protected abstract void Enter(int phase);

    /// <summary>The actions 2 s into <paramref name="phase"/>.</summary>
    protected abstract void Settle(int phase);

    /// <summary>The xenos show the boss life window with themselves on every hit, health or shield.</summary>
    protected virtual bool ShowsLifeWindow => false;

    GameObject? _bossLife;

    protected internal override void Start()
    {
        base.Start();
        if (!ShowsLifeWindow) return;
        _bossLife = XenoLifeWindow.Find();
        _bossLife?.SetActive(false);
    }

    protected override bool HearsShieldHits => ShowsLifeWindow;

    protected override void BeforeSteps(IProjectile? bullet) => ShowLifeWindow();

    protected override void OnShieldHit(IProjectile? bullet) => ShowLifeWindow();

    void ShowLifeWindow()
    {
        if (ShowsLifeWindow) XenoLifeWindow.Show(_bossLife, GameObject);
    }

    protected sealed override void RunStep(int step)
    {
        int phase = step + 1;
        Phase = phase;
        RenewShield();
        Enter(phase);
        Later(LaterSeconds, () => Settle(phase));
    }
}
