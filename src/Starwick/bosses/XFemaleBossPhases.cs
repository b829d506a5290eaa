using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Bosses;

/// <summary>
/// The female xeno's four phases: knives first, then the slash while she follows, the boomerang while she runs,
/// and in the end slash and knives together while she follows again. Every hit shows her in the boss life window.
/// </summary>
public sealed class XFemaleBossPhases : XenoMechPhases
{
    const float FallSeconds = 0.125f;

    XMaleBossAI? _movement;
    XFemaleBossKunai? _kunai;
    XFemaleBossBoomerang? _boomerang;
    XFemaleBossSlash? _slash;

    public override IReadOnlyList<float> Thresholds => ThreeSteps;

    protected override void FindParts()
    {
        _movement = GetComponent<XMaleBossAI>();
        _kunai = GetComponent<XFemaleBossKunai>();
        _boomerang = GetComponent<XFemaleBossBoomerang>();
        _slash = GetComponent<XFemaleBossSlash>();
    }

    protected override bool ShowsLifeWindow => true;

    protected override void Enter(int phase)
    {
        var m = _movement;
        switch (phase)
        {
            case 2:
                _kunai?.Activate(false);
                if (m != null) { m.DefaultWalk = 7f; m.RangeToTarget = 4f; m.WillFollow = true; m.WillRun = false; }
                break;
            case 3:
                if (m != null) { m.DefaultWalk = 5f; m.WillFollow = false; m.WillRun = true; m.RangeToTarget = 6f; }
                _slash?.Activate(false);
                break;
            case 4:
                if (m != null) { m.DefaultWalk = 7f; m.RangeToTarget = 4f; m.WillFollow = true; m.WillRun = false; }
                _boomerang?.Activate(false);
                break;
        }
    }

    protected override void Settle(int phase)
    {
        switch (phase)
        {
            case 2: _slash?.Activate(true); break;
            case 3: _boomerang?.Activate(true); break;
            case 4:
                _slash?.Activate(true);
                _kunai?.Activate(true);
                break;
        }
    }


    protected override void OnBossDeath()
    {
        if (Transform.Find("Armature") is not { } armature) return;
        var p = armature.LocalPosition;
        Tweens.MoveLocal(armature, new Vector3(p.X, -0.5f, p.Z), FallSeconds);
        Tweens.Rotate(armature, -90f, FallSeconds);
    }
}

/// <summary>The HUD's boss life window as the xenos use it: shown with the boss hit last.</summary>
public static class XenoLifeWindow
{
    public static GameObject? Find() => GameObject.Find("CanvasUI")?.Transform.Find("BossLife")?.GameObject;

    public static void Show(GameObject? window, GameObject boss)
    {
        if (!window.IsAlive()) return;
        window!.SetActive(true);
        window.GetComponent<BossLifeHandler>()?.SetTarget(boss);
    }
}
