namespace Starwick.Platform;

/// <summary>The Particles pass: every enabled emitter moves on by the frame's game time, in enabling order.</summary>
public sealed class ParticleSystemRunner : IWorldSystem
{
    static readonly Action<ParticleEmitter> TickOne = static e => e.Tick(Time.DeltaTime);
    readonly TickRoster<ParticleEmitter> _emitters = new();

    public FramePass Pass => FramePass.Particles;
    public int Count => _emitters.Count;

    internal void Add(ParticleEmitter e) => _emitters.Add(e);
    internal void Remove(ParticleEmitter e) => _emitters.Remove(e);

    public void Run() => _emitters.Tick(TickOne);
}
