using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Bosses;

/// <summary>
/// The male xeno's four phases: the gun, then the strikes while he follows, the gun again with the platform
/// teleport, and in the end missiles while he runs. Every hit shows him in the boss life window.
/// </summary>
public sealed class XMaleBossPhases : XenoMechPhases
{

    XMaleBossAI? _movement;
    XMaleBossSMG? _guns;
    XMaleBossShotgun? _shots;
    XMaleBossMissile? _missiles;

    public override IReadOnlyList<float> Thresholds => ThreeSteps;

    protected override void FindParts()
    {
        _movement = GetComponent<XMaleBossAI>();
        _guns = GetComponent<XMaleBossSMG>();
        _shots = GetComponent<XMaleBossShotgun>();
        _missiles = GetComponent<XMaleBossMissile>();
    }

    protected override bool ShowsLifeWindow => true;

    protected override void Enter(int phase)
    {
        var m = _movement;
        switch (phase)
        {
            case 2:
                _guns?.Activate(false);
                if (m != null) { m.WillFollow = true; m.WillRun = false; }
                break;
            case 3:
                if (m != null) m.WillPlatform = true;
                _shots?.Activate(false);
                break;
            case 4:
                if (m != null) { m.RangeToTarget = 5f; m.WillRun = true; m.WillFollow = false; }
                _guns?.Activate(false);
                break;
        }
    }

    protected override void Settle(int phase)
    {
        switch (phase)
        {
            case 2: _shots?.Activate(true); break;
            case 3: _guns?.Activate(true); break;
            case 4: _missiles?.Activate(true); break;
        }
    }

}
