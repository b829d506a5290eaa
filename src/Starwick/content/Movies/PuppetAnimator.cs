using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Plays a squad puppet by state, as a rig's animator plays a skeleton: "idle" (breathing), "walk" (stepping) and
/// "jump" (a stretch, then tucked feet). A play request always starts the state from its beginning; the puppet keeps
/// time on the real clock, like the pictures it stands in.
/// </summary>
public sealed class PuppetAnimator : AnimatorBase
{
    public const string Idle = "idle", Walk = "walk", Jump = "jump";
    const float StepsPerSecond = 2.4f;

    SquadPuppet? _puppet;
    string _state = Idle;
    float _seconds;

    /// <summary>The character it shows; set before its first frame.</summary>
    public int Character;

    public override void Play(string name)
    {
        EnsurePuppet();
        _state = name;
        _seconds = 0f;
    }

    public override bool IsCurrentStateName(string name) => _state == name;

    void EnsurePuppet() => _puppet ??= new SquadPuppet(this, "Puppet", Character);

    protected internal override void Update()
    {
        EnsurePuppet();
        _seconds += Time.UnscaledDeltaTime;
        var pose = PuppetPose.Standing(0f, 0f);
        switch (_state)
        {
            case Walk:
                pose.Walk = _seconds * StepsPerSecond;
                break;
            case Jump:
                // Stretched on the way up, then flattening a little as it comes down.
                pose.Squash = _seconds < 0.25f ? -0.8f * (1f - _seconds / 0.25f) : 0.3f * MathF.Min(1f, (_seconds - 0.25f) / 0.3f);
                pose.EyesShut = _seconds < 0.2f;
                break;
            default:
                pose.Squash = 0.2f * MathF.Sin(_seconds * MathF.PI);
                break;
        }
        _puppet!.Pose(pose);
    }
}
