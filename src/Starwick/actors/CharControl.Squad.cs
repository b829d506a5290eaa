/*
 * Keeps the squad as one list held by the leader and moves the members behind it. CloneInit
 * restores the rules of the chain after a join, a death or a hand-over: places run from 1 without
 * gaps, CloneParent points at the holder of the list, and a CloneNumber of -1 marks a member
 * without a follower's place. On the frame step FollowerStep reads the leader's position, wall
 * contacts and slide and steers the follower's own body. A leader's DoJump reaches the followers
 * through EchoJump, and OnDeath either drops a follower or lets HandOver promote the first one.
 */
using System.Collections;
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Actors;

/// <summary>
/// The squad chain: the leader holds its followers in order, each follower points back at it, trails it at a gap
/// of 1.75 per place, echoes its jumps 0.05 s apart per place, and the first follower leads when the leader dies.
/// </summary>
public sealed partial class CharControl
{
    // ---- following
    const float GapPerPlace = 1.75f;
    const float WallGap = 0.2f;
    const float GroundGain = 30f;
    const float AirGain = 15f;
    const float MaxSteerX = 12f;
    const float MaxSteerY = 16f;
    /// <summary>A horizontal pull beyond this (far behind) lifts a falling follower.</summary>
    const float FarPull = 16f;
    const float LeaderSlideSpeed = 1.5f;
    const float SnapUnderLeader = 0.4f;
    const float IdleSpeed = 0.1f;
    const float FollowerStopSeconds = 0.02f;
    const float EchoDelayPerPlace = 0.05f;
    const float SwapPauseSeconds = 0.2f;
    const float PromoteScaleSeconds = 0.2f;

    public GameObject? CloneParent;
    public List<GameObject> CloneList = new();
    public int CloneNumber = -1;
    public int CloneJumps;
    bool _didSwap;
    CharControl? _parentControl;
    readonly List<GameObject> _cloneScratch = new();

    /// <summary>Takes the facade and rebuilds the chain: missing and departed entries dropped, the rest renumbered.</summary>
    public void CloneInit()
    {
        AlienRig = GetComponent<AnimatorBase>();
        _cloneScratch.Clear();
        for (int i = 0; i < CloneList.Count; i++)
        {
            var go = CloneList[i];
            var member = go.IsAlive() ? go.GetComponent<CharControl>() : null;
            // A number of -1 drops the entry, which is how a dead follower leaves the chain.
            if (member != null && member.CloneNumber != -1) _cloneScratch.Add(go);
        }
        CloneList.Clear();
        CloneList.AddRange(_cloneScratch);
        _cloneScratch.Clear();
        for (int k = 1; k <= CloneList.Count; k++)
        {
            var member = CloneList[k - 1].GetComponent<CharControl>()!;
            member.CloneParent = GameObject;
            member.CloneNumber = k;
            member.AlienRig ??= member.GetComponent<AnimatorBase>();
            if (SpriteOf(member.AlienRig) is { } sprite) sprite.SortingOrder = -k;
        }
        if (CloneNumber == -1 && SpriteOf(AlienRig) is { } own) own.SortingOrder = 0;
    }

    public void CloneAdd(GameObject newClone)
    {
        // newClone must already carry a CloneNumber other than -1, or the CloneInit that follows
        // drops it again; its real place comes from the renumbering.
        newClone.GetComponent<CharControl>()?.CloneInit();
        CloneList.Add(newClone);
        CloneInit();
    }

    /// <summary>Steering paused for a moment after a leader hand-over.</summary>
    public void DidSwap()
    {
        _didSwap = true;
        Tweens.DelayedCall(SwapPauseSeconds, () => _didSwap = false, this);
    }

    /// <summary>Called by the actor model when this member dies.</summary>
    public void OnDeath()
    {
        if (CloneNumber != -1)
        {
            // Set before the leader rebuilds its chain, since CloneInit recognises the departed
            // member by this number.
            CloneNumber = -1;
            if (CloneParent.IsAlive()) CloneParent!.GetComponent<CharControl>()?.CloneInit();
        }
        else HandOver();
        PlayDeathShow();
    }

    void HandOver()
    {
        // Clears out dead or missing entries first, so the loops below can rely on each entry
        // having a CharControl.
        CloneInit();
        if (CloneList.Count == 0) return;
        for (int i = 0; i < CloneList.Count; i++)
        {
            var f = CloneList[i].GetComponent<CharControl>()!;
            f.DidSwap();
            f._collider2d?.setVelocityX(0f);
        }
        var next = CloneList[0].GetComponent<CharControl>()!;
        next.CloneList.Clear();
        // With followers A, B and C, A becomes leader with the list B, C, which its CloneInit
        // renumbers 1 and 2.
        for (int i = 1; i < CloneList.Count; i++) next.CloneList.Add(CloneList[i]);
        CloneList.Clear();

        next.CloneParent = null;
        // Has to come before next.CloneInit, which gives sorting order 0 only to a member numbered
        // -1.
        next.CloneNumber = -1;
        next.CloneInit();
        next.ReceivePlayerInput = true;
        if (next._playerControl != null && _playerControl != null)
        {
            next._playerControl.TouchInput = _playerControl.TouchInput;
            next._playerControl.TouchControls = _playerControl.TouchControls;
        }

        var camera = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<CameraTarget>();
        if (camera != null) camera.TargetObject = next.GameObject;

        if (next.PivotTransform is { } pivot)
        {
            var sequence = new Sequence();
            sequence.PushBack(Tweens.Scale(pivot, new Vector3(1.2f, 1.2f, 1f), PromoteScaleSeconds));
            sequence.PushBack(Tweens.Scale(pivot, Vector3.One, PromoteScaleSeconds));
            sequence.Run();
        }

        GameObject.Find("CanvasUI")?.Transform.Find("Power List")?.GameObject.GetComponent<IPowerStrip>()?.AddSource(next.GameObject);
    }

    void FollowerStep()
    {
        if (_knockbackCounter > 0f || _didSwap || _collider2d == null) return;
        var leaderObject = CloneParent;
        if (!leaderObject.IsAlive()) return;
        if (_parentControl == null || _parentControl.GameObject != leaderObject) _parentControl = leaderObject!.GetComponent<CharControl>();
        var leader = _parentControl;
        var leaderBody = leader?._collider2d;
        if (leader == null || leaderBody == null) return;

        var lp = leaderObject!.Transform.Position.Xy();
        var fp = Transform.Position.Xy();
        // The angle points from the leader to the follower, so cos is -1 when the follower is
        // straight to the left.
        float angle = MathF.Atan2(fp.Y - lp.Y, fp.X - lp.X);
        float d = Vector2.Distance(fp, lp);
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);

        // A grabbed wall caps the fall at 2 units/s, so a full slide passes the limit of 1.5 and a
        // slow start doesn't.
        bool leaderSliding = leader.WallStick && MathF.Abs(leaderBody.GetVelocity().Y) > LeaderSlideSpeed;
        var lc = leaderBody.FrameCollisions;
        bool leaderAtWall = lc.left || lc.right;
        // Removes the fall speed gathered so far, so that the vertical pull below acts from zero.
        if (leaderAtWall) _collider2d.setVelocityY(0f);
        // Place 2 keeps 3.5 units behind on the ground, 2 while itself airborne and 0.2 while the
        // leader touches a wall.
        float gap = leaderAtWall ? WallGap : _jumping ? CloneNumber : GapPerPlace * CloneNumber;

        if (d > gap && CompareTag("Player"))
        {
            float gain = leaderAtWall || _jumping ? AirGain : GroundGain;
            // gap - d is negative here, which turns the pull toward the leader. Place 1 standing
            // 2.75 units to the left gives 30 × -1 × (1.75 - 2.75) = 30, so it moves right, capped
            // at 12; as 30 also exceeds FarPull, it gets the lift below if it is falling.
            float pullX = gain * cos * (gap - d);
            float pullY = leaderAtWall ? gain * sin * (gap - d) : 0f;
            if (MathF.Abs(pullX) > FarPull && !leaderSliding && _collider2d.GetVelocity().Y < 0f) pullY = _collider2d.jumpVelocity;
            // A follower below the leader is pushed up, one above it down, by at most 16 a frame.
            _collider2d.AddVelocity(0f, -Mathf.Sign(sin) * MathF.Min(MathF.Abs(pullY), MaxSteerY), 0f);
            _collider2d.setVelocityX(Mathf.Sign(pullX) * MathF.Min(MathF.Abs(pullX), MaxSteerX));
            if (!leaderSliding)
                AnimateSpriteState(_jumping ? "Jump" : MathF.Abs(_collider2d.GetVelocity().X) <= IdleSpeed ? "Idle" : "Walk");
            // Faces the leader.
            _walkSpeed = -cos;
            SpriteFlip();
        }
        else
        {
            if (!leaderSliding) AnimateSpriteState("Idle");
            // After trailing, this starts from the -cos set above, so the follower coasts at 1
            // unit/s or less before it stops.
            _walkSpeed = Mathf.SmoothDamp(_walkSpeed, 0f, ref _walkAccel, FollowerStopSeconds, Time.DeltaTime);
            _collider2d.setVelocityX(_walkSpeed);
        }

        if (leaderSliding && d < SnapUnderLeader)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(lp.X, p.Y, p.Z);
            if (SpriteOf(AlienRig) is { } mine && SpriteOf(leader.AlienRig) is { } theirs) mine.FlipX = theirs.FlipX;
            AnimateSpriteState("Wall");
            _collider2d.setVelocityY(MathF.Max(_collider2d.GetVelocity().Y, WallSlideSpeed));
        }
    }

    /// <summary>Each follower, k = 1, 2, …, jumps 0.05 × k s after the leader, with the leader's count at the press.</summary>
    void EchoJump()
    {
        int k = 0;
        for (int i = 0; i < CloneList.Count; i++)
        {
            var go = CloneList[i];
            if (!go.IsAlive() || go.GetComponent<CharControl>() is not { } follower) continue;
            k++;
            follower.CloneJumps = MaxJumps;
            // Set at the press, though the jump itself comes later; DoJump(true) reads both
            // values.
            follower.CurrentJumps = CurrentJumps;
            StartCoroutine(EchoAfter(follower, EchoDelayPerPlace * k));
        }
    }

    static IEnumerator EchoAfter(CharControl follower, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        // Checked after the wait, since the follower may have been switched off in between.
        if (follower.IsActiveAndEnabled) follower.DoJump(true);
    }

    void ForEachFollower(Action<CharControl> action)
    {
        for (int i = 0; i < CloneList.Count; i++)
        {
            var go = CloneList[i];
            if (go.IsAlive() && go.GetComponent<CharControl>() is { } follower) action(follower);
        }
    }
}
