using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>Steps a gallery skeleton through its animations, a few seconds each, and names the one playing.</summary>
public sealed class RigGalleryCycler : Component
{
    /// <summary>Time each animation is shown before the next.</summary>
    const float SecondsPerState = 1.6f;

    public string DisplayName = "";
    public string[] States = [];
    public TextMesh? Label;

    DragonBonesSprite? _skeleton;
    int _index = -1;
    float _left;

    protected internal override void Start() => _skeleton = GetComponent<DragonBonesSprite>();

    protected internal override void Update()
    {
        if (_skeleton?.Armature == null || States.Length == 0) return;
        _left -= Time.DeltaTime;
        if (_index >= 0 && _left > 0f) return;
        _index = (_index + 1) % States.Length;
        _left = SecondsPerState;
        string state = States[_index];
        // Once-only states replay so a short one is seen more than once in its turn.
        var anim = _skeleton.Armature.Data.GetAnimation(state);
        if (anim != null && anim.PlayTimes > 0) _skeleton.PlayOnce(state, state);
        else _skeleton.PlayAnimation(state);
        if (Label != null) Label.Text = DisplayName + "\n" + state;
    }
}
