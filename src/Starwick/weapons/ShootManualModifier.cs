using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// Manual fire for a gamepad: the character's weapon stops searching by itself and fires only while the fire button
/// is pressed or held, at the nearest valid target in range, otherwise straight ahead at an invisible stand-in target.
/// </summary>
public sealed class ShootManualModifier : Component
{
    public const string DummyTargetPath = "ShootDummyTarget";
    static readonly Vector3 DummyRest = new(2f, 1f, 0f);
    /// <summary>How far ahead of the character a shot without a target flies.</summary>
    const float DummyAhead = 4f;

    ShootBase? _shootBase;
    PlayerControl? _playerControl;
    CharControl? _charControl;
    AnimatorBase? _animatorBase;
    GameObject? _dummyTarget;
    float _manualRate;

    internal GameObject? DummyTarget => _dummyTarget;

    protected internal override void OnEnable()
    {
        Log.Info("Start Manual");
        if (_dummyTarget == null && AssetManager.Instance.LoadTemplate(DummyTargetPath) is { } template)
        {
            _dummyTarget = GameObject.Instantiate(template, Transform);
            _dummyTarget.Transform.LocalPosition = DummyRest;
        }
        _animatorBase = GetComponent<AnimatorBase>();
        _playerControl = GetComponent<PlayerControl>();
        _charControl = GetComponent<CharControl>();
        _shootBase = GetComponent<ShootBase>();
        _shootBase?.StopShootUpdateRoutine();
        _manualRate = _shootBase?.FireRate ?? 0f;
    }

    protected internal override void FixedUpdate()
    {
        if (_shootBase == null) return;
        _manualRate = MathF.Min(_manualRate + Time.FixedStep, _shootBase.FireRate);
    }

    protected internal override void Update()
    {
        bool pressed = _playerControl != null && _playerControl.KeyFire();
        bool held = _playerControl != null && _playerControl.HoldFire();
        if (pressed || (held && HoldShoot())) shoot();
        else if (_shootBase != null)
        {
            _shootBase.ManualReleaseTarget();
            _shootBase.ManualCooldown(Time.DeltaTime);
        }
    }

    public bool HoldShoot()
    {
        if (_shootBase == null || _manualRate < _shootBase.FireRate) return false;
        _manualRate = _shootBase.FireRate;
        return true;
    }

    public void shoot()
    {
        if (_shootBase == null)
        {
            _shootBase = GetComponent<ShootBase>();
            _shootBase?.StopShootUpdateRoutine();
        }
        if (_shootBase == null) return;
        _shootBase.ManualCheckRange();
        if (_dummyTarget != null)
        {
            _shootBase.ManualNoTargetFire(_dummyTarget);
            bool mirrored = _animatorBase?.SprRenderer?.FlipX ?? false;
            bool facesRight = !mirrored;
            // Clinging to a wall the sprite faces the wall; the shot goes the other way.
            if (_charControl != null && _charControl.WallStick) facesRight = mirrored;
            _dummyTarget.Transform.LocalPosition = new Vector3(facesRight ? DummyAhead : -DummyAhead, 1f, 0f);
        }
    }
}
