using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>A figure that only ever walks: each frame the first state machine on its object or below plays "Walk".</summary>
public sealed class PlayWalkAnim : Component
{
    Animator? _animator;

    protected internal override void Update()
    {
        if (!_animator.IsAlive()) _animator = GetComponentInChildren<Animator>();
        _animator?.Play("Walk", restart: false);
    }
}
