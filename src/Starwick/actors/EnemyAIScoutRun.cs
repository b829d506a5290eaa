using System.Numerics;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// The scout: sees farther and, once alarmed (it perceives a player, loses one, or is hit), counts five seconds down
/// over its head on its child text "Warning", then summons through the <see cref="EnemyScoutSpawn"/> on its own
/// object; meanwhile it flees like the fleer. Killed in time, it summons nobody.
/// </summary>
public class EnemyAIScoutRun : EnemyAIFlee
{
    public const string WarningName = "Warning";
    public const float ScoutRange = 8f;
    public const float ScoutWalk = 5f;
    public const float AlarmSeconds = 5f;
    /// <summary>A loss blocks the next reaction only this long: a scout keeps looking while it runs.</summary>
    public const float LoseSeconds = 0.1f;
    /// <summary>Each whole second the text grows to this scale and back, each half taking the pulse time.</summary>
    const float PulseScale = 1.5f;
    const float PulseSeconds = 0.25f;
    /// <summary>Health and shield grow by this much per three steps of level scale.</summary>
    const int ToughnessPerThreeScale = 2;

    // Whole seconds as shown (the countdown starts at five), so no text is formatted per frame.
    static readonly string[] Seconds = ["0", "1", "2", "3", "4", "5"];

    protected internal bool _didActivate;
    protected internal bool _didSpawn;
    protected internal float _countdown = AlarmSeconds;
    protected internal int _prevCount;
    protected internal TextMesh? _text;

    Action? _pulseBack;

    public EnemyAIScoutRun()
    {
        _aiRange = ScoutRange;
        DefaultWalk = ScoutWalk;
    }

    protected override bool TurnRefusedWhileFiring => false;

    protected internal override void Start()
    {
        base.Start();
        _text = Transform.Find(WarningName)?.GameObject.GetComponent<TextMesh>();
        if (_entity != null)
        {
            int raise = ToughnessPerThreeScale * (GameManager.Instance.LevelScale() / 3);
            _entity.health += raise;
            _entity.shield += raise;
            _entity.ResetEntity();
        }
        _prevCount = (int)_countdown;
        if (_entity != null) _entity.EntityOnDeath += OnScoutDeath;
        SubscribeReactions();
    }

    protected override void resetInRange()
    {
        if (AcceptPerception(checkFiring: false, IdleState)) _didActivate = true;
    }

    protected override void resetOutRange()
    {
        if (_resetTime != 0f) return;
        _resetTime = LoseSeconds;
        WalkAwayFromTarget();
        TryRunJump();
        flipSprite();
        playAnimation(JumpState);
        _currentTarget = null;
        _didActivate = true;
    }

    protected override void AfterThrottle()
    {
        if (!_didActivate || _didSpawn) return;
        _countdown = MathF.Max(0f, _countdown - Time.DeltaTime);
        int whole = (int)_countdown;
        if (_text != null && whole < Seconds.Length && !ReferenceEquals(_text.Text, Seconds[whole])) _text.Text = Seconds[whole];
        if (_countdown == 0f)
        {
            if (_text != null)
            {
                _text.GameObject.SetActive(false);
                _text.Text = "";
            }
            spawnNewEnemies();
        }
        if (whole < _prevCount) PulseText();
        _prevCount = whole;
    }

    void PulseText()
    {
        if (_text == null) return;
        var t = _text.Transform;
        _pulseBack ??= () =>
        {
            if (_text.IsAlive()) Tweens.Scale(_text!.Transform, Vector3.One, PulseSeconds);
        };
        Tweens.Scale(t, new Vector3(PulseScale), PulseSeconds).OnComplete(_pulseBack);
    }

    public void spawnNewEnemies()
    {
        _didSpawn = true;
        GetComponent<ISummoner>()?.Summon(_currentTarget);
    }

    // A hit alarms it; walking toward the player it saw (a missing one counts as right), it turns.
    protected override void OnHitWhileFleeing()
    {
        _didActivate = true;
        if (directionOf(_walkSpeed) == directionTo(_lastTarget)) reverseWalk();
    }

    void OnScoutDeath(IProjectile? bullet)
    {
        if (_text.IsAlive()) GameObject.Destroy(_text!.GameObject);
    }
}
