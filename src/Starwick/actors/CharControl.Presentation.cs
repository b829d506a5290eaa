/*
 * Turns the member's movement state into poses and effects. The walking, jumping and follower code
 * ask for a pose through AnimateSpriteState, which filters the request before it reaches the rig,
 * while SpriteFlip collects turns and applies them at the end of the frame. PreloadAssets must
 * have loaded the templates first, since the dust, the trail and the death effect are skipped
 * while their template is null. Dust copies get a timed destroy, while the jet trail is held in
 * _glideTrail until DetachGlideParticle releases it.
 */
using System.Collections;
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// What a squad member shows: the animation state through its facade (a running shot is never cut short), which
/// way it faces, the dust of jumps and wall jumps, the jet trail of a held jump and the death show.
/// </summary>
public sealed partial class CharControl
{
    public const string JetParticlePath = "Jetpack";
    public const string JumpParticlePath = "Particles/JumpDust/JumpDust";
    public const string JumpAudioPath = "Audio/jump";
    public const string AlienDeathPath = "Particles/Vortan/AlienDeath";
    public const string WallIndicatorPath = "WallJumpIndicator";

    const float DustSeconds = 2f;
    const float TrailFadeSeconds = 1f;
    const float TrailHeight = 0.7f;
    const int TrailSortingOrder = -10;
    const float FollowerFlipDelay = 0.1f;
    const float PreloadCopySeconds = 0.016f;
    const float DeathHop = 18f;
    const float DeathGrowSeconds = 0.4f;
    const float DeathShrinkSeconds = 0.1f;
    /// <summary>
    /// Equals the grow and shrink times together, 0.4 + 0.1 s, so the effect appears as the member
    /// reaches zero size.
    /// </summary>
    const float DeathEffectDelay = 0.5f;
    /// <summary>Frames of wall contact while rising before the wall pose shows.</summary>
    const int WallPoseAfterFrames = 5;

    public AnimatorBase? AlienRig;
    /// <summary>
    /// Holds the filtered request, not what the rig is really playing: a wall shot plays ShootWall
    /// but is stored here as Shoot.
    /// </summary>
    string _prevAnimState = "";
    /// <summary>
    /// The state before the latest shot, which AnimateSpriteShoot plays to break off a running
    /// shot; empty until then.
    /// </summary>
    string _preShootState = "";
    GameObject? _wallIndicator;
    GameObject? _jetParticle, _jumpParticle, _alienDeathEffect;
    AudioClip? _jumpAudio;
    GameObject? _glideTrail;
    /// <summary>
    /// The two queued flags keep at most one waiting routine of each kind, and _pendingFlip is
    /// overwritten until the routine reads it.
    /// </summary>
    bool _flipQueued, _pendingFlip, _followerFlipQueued;

    /// <summary>The last state asked for (after the filter).</summary>
    public string PrevAnimState => _prevAnimState;
    public GameObject? WallIndicator => _wallIndicator;
    public GameObject? GlideTrail => _glideTrail;

    Transform? PivotTransform => AlienRig != null && AlienRig.PivotObject.IsAlive() ? AlienRig.PivotObject!.Transform : null;

    static SpriteRenderer? SpriteOf(AnimatorBase? rig)
    {
        if (rig == null) return null;
        // Any query makes the facade take its references, for a member whose facade has not run yet.
        rig.IsCurrentStateName(string.Empty);
        return rig.SprRenderer;
    }

    public void PreloadAssets()
    {
        var assets = AssetManager.Instance;
        _jetParticle = assets.LoadTemplate(JetParticlePath);
        _jumpParticle = assets.LoadTemplate(JumpParticlePath);
        _jumpAudio = assets.Load<object>(JumpAudioPath) as AudioClip;
        _alienDeathEffect = assets.LoadTemplate(AlienDeathPath);
        if (_wallIndicator == null && assets.LoadTemplate(WallIndicatorPath) is { } indicator)
        {
            _wallIndicator = GameObject.Instantiate(indicator, Transform);
            _wallIndicator.Transform.LocalPosition = Vector3.Zero;
            // Hidden until CCWallJump shows it; elsewhere its active state is read as the sign of
            // wall contact.
            _wallIndicator.SetActive(false);
        }
        if (SceneManager.ActiveScene != "PreloaderScene") return;
        foreach (var effect in new[] { _jetParticle, _jumpParticle, _alienDeathEffect })
            if (effect != null) GameObject.Destroy(GameObject.Instantiate(effect), PreloadCopySeconds);
    }

    /// <summary>Asks the facade for a state, unless a shot is running or the state's own rule holds it back.</summary>
    public void AnimateSpriteState(string name)
    {
        var rig = AlienRig;
        if (rig == null) return;
        // ShootWall has to be tested apart from Shoot, since it is a state of its own in the rig.
        // Requests made during a shot are dropped, not queued, so the caller has to ask again
        // afterwards.
        if (rig.IsCurrentStateName("Shoot") || rig.IsCurrentStateName("ShootWall")) return;
        // A state already showing (the rig starts in its standing pose) is still the one a shot goes back to.
        if (rig.IsCurrentStateName(name))
        {
            _prevAnimState = name;
            return;
        }
        if (name == "Shoot")
        {
            // Saved before _prevAnimState changes, or the shot would be remembered as its own
            // predecessor.
            _preShootState = _prevAnimState;
            if (WallStick)
            {
                rig.Play("ShootWall");
                // Stored as Shoot so that AnimateSpriteShoot recognises a wall shot as a shot and
                // can restart it.
                _prevAnimState = "Shoot";
                return;
            }
        }
        // A roll outlasts a jump request; a request for another state, such as Idle, still
        // replaces it.
        if (name == "Jump" && _prevAnimState == "Roll") return;
        // With 3 counted wall contacts and an upward speed of 2 the request is dropped; with 6
        // contacts, or while falling, it goes through. A missing body counts as speed 0, so then
        // only the contact count lets the pose show.
        if (name == "Wall" && _wallFrames <= WallPoseAfterFrames && (_collider2d?.GetVelocity().Y ?? 0f) >= 0f) return;
        _prevAnimState = name;
        rig.Play(name);
    }

    /// <summary>The shooting pose for a shot; a pose already showing is ended first so it starts again.</summary>
    public void AnimateSpriteShoot()
    {
        if (AlienRig != null && (_prevAnimState == "Shoot" || AlienRig.IsCurrentStateName("Shoot")))
        {
            // Played on the rig directly, because AnimateSpriteState would refuse it while the
            // shot is still showing. Without an earlier state nothing is played.
            if (_preShootState.Length > 0) AlienRig.Play(_preShootState);
            _prevAnimState = _preShootState;
        }
        StartCoroutine(ShootAtEndOfFrame());
    }

    IEnumerator ShootAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        AnimateSpriteState("Shoot");
    }

    /// <summary>Faces the walking direction (the other way while shooting from a wall); followers copy it 0.1 s later.</summary>
    void SpriteFlip()
    {
        if (_walkSpeed == 0f) return;
        bool flip = Mathf.Sign(_walkSpeed) < 0f;
        if (WallStick && AlienRig != null && AlienRig.IsCurrentStateName("Shoot")) flip = !flip;
        // One routine a frame applies the last request of that frame.
        _pendingFlip = flip;
        // Two calls in one frame, say true then false, start one routine and it sets FlipX to
        // false.
        if (!_flipQueued)
        {
            _flipQueued = true;
            StartCoroutine(FlipAtEndOfFrame());
        }
        if (CloneList.Count > 0 && !_followerFlipQueued)
        {
            _followerFlipQueued = true;
            StartCoroutine(FollowersTakeFlip());
        }
    }

    IEnumerator FlipAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        _flipQueued = false;
        if (SpriteOf(AlienRig) is { } sprite) sprite.FlipX = _pendingFlip;
    }

    /// <summary>
    /// Reads the leader's FlipX after the wait rather than a value saved at the request, so
    /// followers get the facing the leader has by then. Missing members, or ones without a sprite,
    /// are skipped.
    /// </summary>
    IEnumerator FollowersTakeFlip()
    {
        yield return new WaitForSeconds(FollowerFlipDelay);
        _followerFlipQueued = false;
        if (SpriteOf(AlienRig) is not { } mine) yield break;
        for (int i = 0; i < CloneList.Count; i++)
        {
            var go = CloneList[i];
            if (go.IsAlive() && SpriteOf(go.GetComponent<CharControl>()?.AlienRig) is { } theirs) theirs.FlipX = mine.FlipX;
        }
    }

    // ---- dust and trails

    void MakeJumpDust()
    {
        if (_jumpParticle == null) return;
        var dust = GameObject.Instantiate(_jumpParticle, Transform.Position);
        dust.Transform.Rotation = Transform.Rotation;
        bool right = _walkSpeed > 0f;
        var bot = Child(dust, "SpriteBot");
        // CurrentJumps still has the count before this jump, as DoJump makes the dust ahead of
        // CompleteJump: 0 is treated as a jump from the ground, 1 or more as one in the air.
        if (CurrentJumps > 0)
        {
            // No ground puff in the air.
            bot?.SetActive(false);
            if (dust.GetComponent<ParticleEmitter>() is { } e) e.EmissionEnabled = false;
        }
        float s = right ? -1.7f : 1.7f;
        if (Child(dust, "Direction") is { } direction) direction.Transform.Rotation = right ? -45f : 45f;
        if (bot != null)
        {
            bot.Transform.LocalScale = new Vector3(s, 1f, 1f);
            bot.Transform.LocalPosition = new Vector3(right ? -0.15f : 0.15f, 1.25f, 0f);
        }
        if (Child(dust, "SpriteDirection") is { } sd)
        {
            sd.Transform.LocalScale = new Vector3(right ? 1f : -1f, 1f, 1f);
            sd.Transform.LocalPosition = new Vector3(0f, 1.25f, 0f);
        }
        PlayUnderStage(dust);
    }

    void MakeWallJumpDust()
    {
        if (_jumpParticle == null) return;
        // True when the launch goes to the right. In the turn window the member may have left the
        // wall, so the walking direction decides; otherwise the wall being on the left does.
        // DoJump must therefore call this before it clears _turnWallJump.
        bool side = _turnWallJump ? _walkSpeed > 0f : _collider2d!.FrameCollisions.left;
        var at = (_wallIndicator ?? GameObject).Transform.Position + new Vector3(side ? 0.2f : -0.2f, 0f, 0f);
        var dust = GameObject.Instantiate(_jumpParticle, at);
        dust.Transform.Rotation = 90f;
        if (Child(dust, "Direction") is { } direction) direction.Transform.Rotation = side ? 300f : 30f;
        if (Child(dust, "SpriteBot") is { } bot)
        {
            if (bot.GetComponent<ParticleEmitter>() is { } e)
            {
                e.StartRotation = new FloatRange(90f);
                e.StartSize = new FloatRange(3f);
            }
            bot.Transform.LocalScale = new Vector3(side ? 0.5f : -0.5f, 1f, 1f);
            bot.Transform.LocalPosition = new Vector3(0f, side ? -1.25f : 1.25f, 0f);
        }
        if (Child(dust, "SpriteDirection") is { } sd)
        {
            if (sd.GetComponent<ParticleEmitter>() is { } e) e.StartRotation = new FloatRange(90f);
            sd.Transform.LocalScale = new Vector3(side ? -1f : 1f, 1f, 1f);
            sd.Transform.LocalPosition = new Vector3(0f, side ? -0.15f : 0.15f, 0f);
        }
        PlayUnderStage(dust);
    }

    static GameObject? Child(GameObject go, string name) => go.Transform.Find(name)?.GameObject;

    static void PlayUnderStage(GameObject effect)
    {
        // The dust belongs to the stage, not the member, so it stays behind when the member moves
        // on.
        if (GameObject.Find("GameStage") is { } stage) effect.Transform.SetParent(stage.Transform, true);
        effect.GetComponent<ParticleEmitter>()?.Play();
        if (effect.GetComponent<ParticleEmitter>() == null)
            foreach (var e in effect.GetComponentsInChildren<ParticleEmitter>()) e.Play(false);
        GameObject.Destroy(effect, DustSeconds);
    }

    void MakeGlideTrail()
    {
        if (_jetParticle == null) return;
        var trail = GameObject.Instantiate(_jetParticle, Transform.Position);
        trail.Transform.Rotation = Transform.Rotation;
        trail.Name = "PlayerJetTrail";
        trail.Transform.SetParent(Transform, true);
        var p = trail.Transform.LocalPosition;
        trail.Transform.LocalPosition = new Vector3(p.X, TrailHeight, p.Z);
        if (trail.GetComponentInChildren<ParticleEmitter>() is { } emitter)
        {
            emitter.Play();
            emitter.SortingLayerName = "Characters";
            emitter.SortingOrder = TrailSortingOrder;
        }
        _glideTrail = trail;
    }

    /// <summary>Lets the jet trail go: it stays where it is, stops emitting and is gone a second later.</summary>
    public void DetachGlideParticle()
    {
        if (_glideTrail == null) return;
        var trail = _glideTrail;
        // Cleared first, so the next held jump can make a fresh trail while this one fades, even
        // if the object is already gone.
        _glideTrail = null;
        if (!trail.IsAlive()) return;
        trail.Transform.SetParent(null, true);
        if (trail.GetComponentInChildren<ParticleEmitter>() is { } emitter)
        {
            emitter.EmissionEnabled = false;
            emitter.RateOverTime = 0f;
        }
        GameObject.Destroy(trail, TrailFadeSeconds);
    }

    // ---- death

    void PlayDeathShow()
    {
        _collider2d?.setVelocityY(DeathHop);
        var sequence = new Sequence();
        sequence.PushBack(Tweens.Scale(Transform, new Vector3(1.3f), DeathGrowSeconds));
        sequence.PushBack(Tweens.Scale(Transform, Vector3.Zero, DeathShrinkSeconds));
        sequence.Run();
        if (PivotTransform is { } pivot) Tweens.RotateBy(pivot, Mathf.Sign(_walkSpeed) * 360f, DeathGrowSeconds);
        var effect = _alienDeathEffect;
        if (effect == null) return;
        Tweens.DelayedCall(DeathEffectDelay, () =>
        {
            var stage = GameObject.Find("GameStage");
            // Computed when the delay ends, so the effect appears where the member is after the
            // hop, not where it died.
            var at = Transform.LocalPosition + new Vector3(TargetFunctions.getSpriteOffset(GameObject), 0f);
            var copy = GameObject.Instantiate(effect, stage?.Transform);
            copy.Transform.LocalPosition = at;
        }, this);
    }
}
