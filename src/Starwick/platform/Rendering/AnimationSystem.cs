namespace Starwick.Platform;

/// <summary>The Animation pass: every enabled frame animator advances by the frame's game time times its speed.</summary>
public sealed class AnimationSystem : IWorldSystem
{
    static readonly Action<Animator> TickOne = static a => a.Advance(Time.DeltaTime * a.Speed);
    readonly TickRoster<Animator> _animators = new();

    public FramePass Pass => FramePass.Animation;
    public int Count => _animators.Count;

    internal void Add(Animator a) => _animators.Add(a);
    internal void Remove(Animator a) => _animators.Remove(a);

    public void Run() => _animators.Tick(TickOne);
}
