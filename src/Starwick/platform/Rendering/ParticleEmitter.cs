using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// A particle system: bursts and a continuous rate over a cycle of Duration seconds (looping or once), each
/// particle with its own lifetime, speed, size and colour over life, pulled by gravity. Particles live in a
/// fixed pool (MaxParticles) and are simulated in game time in the Particles pass (<see cref="ParticleSystemRunner"/>):
/// time scale 0 and Pause freeze them.
/// Local simulation keeps particles in the object's space (they follow it); world simulation leaves them behind.
/// Direction is in degrees in the object's space (90 = up); Spread is the full width of the cone around it.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Lifetime, Size, Rotation, Spin;
        public Color Color;
    }

    static Texture2D? _disc;

    Particle[]? _pool;
    // Which emitter owns _pool: a cloned emitter starts with its original's array and must not share it.
    long _poolOwner;
    int _count, _capacity = 100;
    ParticleBurst[] _bursts = Array.Empty<ParticleBurst>();
    float _time, _emitDebt;
    bool _playing, _emitting, _paused;
    // Bursts at time 0 of a cycle fire on the cycle's first step.
    bool _firstStep;
    uint _random;
    long _randomOwner;

    // ---- main settings
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; } = true;
    /// <summary>Starts playing when enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;
    public FloatRange Lifetime { get; set; } = new(1f);
    public FloatRange StartSpeed { get; set; } = new(1f);
    /// <summary>Diameter in world units at scale 1.</summary>
    public FloatRange StartSize { get; set; } = new(0.25f);
    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float EndSizeScale { get; set; } = 1f;
    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = new(0f);
    /// <summary>Degrees per second.</summary>
    public float AngularVelocity { get; set; }
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Multiplies the start colour over each particle's life.</summary>
    public ColorGradient ColorOverLife { get; set; } = ColorGradient.White;
    /// <summary>Downward acceleration, world units per second squared.</summary>
    public float Gravity { get; set; }
    public SimulationSpace Space { get; set; } = SimulationSpace.Local;

    /// <summary>Pool size; changing it clears the particles.</summary>
    public int MaxParticles
    {
        get => _capacity;
        set
        {
            value = Math.Max(1, value);
            if (value == _capacity) return;
            _capacity = value;
            _pool = null;
            _count = 0;
        }
    }

    // ---- emission
    public bool EmissionEnabled { get; set; } = true;
    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;
    public IReadOnlyList<ParticleBurst> Bursts => _bursts;
    public void SetBursts(params ParticleBurst[] bursts) => _bursts = (ParticleBurst[])bursts.Clone();

    // ---- shape
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; }
    /// <summary>Particles start anywhere within this radius of the object.</summary>
    public float ShapeRadius { get; set; }

    // ---- look
    /// <summary>Drawn for each particle; without it the material's texture, else Shape.</summary>
    public Sprite? Sprite { get; set; }
    public ParticleShape Shape { get; set; } = ParticleShape.Square;
    /// <summary>Texture-sheet animation: the image is cut into columns × rows frames played once over each life.</summary>
    public int SheetColumns { get; set; } = 1;
    public int SheetRows { get; set; } = 1;

    // ---- state
    public int ParticleCount => _count;
    public bool IsPlaying => _playing && !_paused;
    public bool IsPaused => _paused;
    public bool IsEmitting => _emitting;
    public bool IsStopped => !_playing && !_paused;
    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>Particles alive or still to come, here or (withChildren) in any emitter below.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (_count > 0 || _emitting) return true;
        if (!withChildren) return false;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (AnyAlive(t.GetChild(i))) return true;
        return false;
    }

    static bool AnyAlive(Transform t)
    {
        if (t.GameObject.IsDestroyed) return false;
        var e = t.GameObject.GetComponent<ParticleEmitter>();
        if (e != null && (e._count > 0 || e._emitting)) return true;
        for (int i = 0; i < t.ChildCount; i++)
            if (AnyAlive(t.GetChild(i))) return true;
        return false;
    }

    /// <summary>Resumes a paused system; starts a new cycle when not emitting.</summary>
    public void Play(bool withChildren = true)
    {
        _paused = false;
        if (!_emitting)
        {
            _time = 0f;
            _emitDebt = 0f;
            _emitting = true;
            _firstStep = true;
        }
        _playing = true;
        if (withChildren) ForChildren(static e => e.Play(false));
    }

    /// <summary>Stops emitting; the particles in the air live out their lives unless clear is set.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        _emitting = false;
        if (clear) _count = 0;
        if (_count == 0) _playing = false;
        if (withChildren) ForChildren(e => e.Stop(false, clear));
    }

    /// <summary>Freezes emission and particles until Play.</summary>
    public void Pause(bool withChildren = true)
    {
        _paused = true;
        if (withChildren) ForChildren(static e => e.Pause(false));
    }

    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren) ForChildren(static e => e.Clear(false));
    }

    /// <summary>Emits count particles now, playing or not.</summary>
    public void Emit(int count)
    {
        var map = new WorldMap(Transform);
        for (int i = 0; i < count; i++) Spawn(in map);
        if (_count > 0 && !_paused) _playing = true;
    }

    void ForChildren(Action<ParticleEmitter> action)
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) ForTree(t.GetChild(i), action);
    }

    static void ForTree(Transform t, Action<ParticleEmitter> action)
    {
        if (t.GameObject.IsDestroyed) return;
        var e = t.GameObject.GetComponent<ParticleEmitter>();
        if (e != null) action(e);
        for (int i = 0; i < t.ChildCount; i++) ForTree(t.GetChild(i), action);
    }

    protected override void OnRendererEnabled()
    {
        GameObject.World.GetSystem<ParticleSystemRunner>().Add(this);
        if (PlayOnAwake && !_playing) Play(false);
    }

    protected override void OnRendererDisabled() => GameObject.World.GetSystem<ParticleSystemRunner>().Remove(this);

    /// <summary>One step of the Particles pass.</summary>
    internal void Tick(float deltaTime)
    {
        if (_playing && !_paused) Simulate(deltaTime);
    }

    /// <summary>Moves the system on by seconds of game time.</summary>
    public void Simulate(float seconds)
    {
        if (!(seconds > 0f)) return;
        var pool = Pool();
        // Gravity is a world force; a local system feels it in its own (turned, scaled) axes.
        Vector2 g = new(0f, -Gravity);
        if (Space == SimulationSpace.Local && Gravity != 0f)
        {
            var s = Transform.LossyScale;
            g = Mathf.Rotate(g, -Transform.Rotation);
            g = new Vector2(s.X == 0 ? 0 : g.X / s.X, s.Y == 0 ? 0 : g.Y / s.Y);
        }
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var p = ref pool[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                pool[i] = pool[--_count];
                continue;
            }
            p.Velocity += g * seconds;
            p.Position += p.Velocity * seconds;
            p.Rotation += p.Spin * seconds;
        }
        if (_emitting) RunEmission(seconds);
        if (!_emitting && _count == 0) _playing = false;
    }

    void RunEmission(float seconds)
    {
        var map = new WorldMap(Transform);
        float duration = MathF.Max(0.0001f, Duration);
        float from = _time, to = _time + seconds;
        bool first = _firstStep;
        _firstStep = false;
        while (true)
        {
            float end = MathF.Min(to, duration);
            EmitBetween(from, end, first, in map);
            if (to < duration)
            {
                _time = to;
                return;
            }
            if (!Looping)
            {
                _time = duration;
                _emitting = false;
                return;
            }
            to -= duration;
            from = 0f;
            first = true;
            if (to <= 0f)
            {
                _time = 0f;
                // The next cycle's time-0 bursts fire on the next step.
                _firstStep = true;
                return;
            }
        }
    }

    void EmitBetween(float from, float to, bool includeStart, in WorldMap map)
    {
        if (!EmissionEnabled) return;
        for (int i = 0; i < _bursts.Length; i++)
        {
            float t = _bursts[i].Time;
            if ((t > from || (includeStart && t >= from)) && t <= to)
                for (int k = 0; k < _bursts[i].Count; k++) Spawn(in map);
        }
        if (RateOverTime > 0f)
        {
            _emitDebt += RateOverTime * (to - from);
            while (_emitDebt >= 1f)
            {
                _emitDebt -= 1f;
                Spawn(in map);
            }
        }
    }

    void Spawn(in WorldMap map)
    {
        var pool = Pool();
        if (_count >= pool.Length) return;
        ref var p = ref pool[_count++];
        float angle = Direction + (Next() - 0.5f) * Spread;
        var dir = Mathf.FromHeading(angle);
        var offset = Vector2.Zero;
        if (ShapeRadius > 0f)
            offset = Mathf.FromHeading(Next() * 360f) * (ShapeRadius * MathF.Sqrt(Next()));
        float speed = StartSpeed.Lerp(Next());
        if (Space == SimulationSpace.World)
        {
            p.Position = map.Point(offset.X, offset.Y);
            var sc = map.Scale;
            // Mirroring the object mirrors the direction; its size does not change the speed.
            dir = map.Rotate(new Vector2(dir.X * Mathf.Sign(sc.X), dir.Y * Mathf.Sign(sc.Y)));
        }
        else p.Position = offset;
        p.Velocity = dir * speed;
        p.Age = 0f;
        p.Lifetime = MathF.Max(0.0001f, Lifetime.Lerp(Next()));
        p.Size = StartSize.Lerp(Next());
        p.Rotation = StartRotation.Lerp(Next());
        p.Spin = AngularVelocity;
        p.Color = StartColor;
    }

    Particle[] Pool()
    {
        if (_pool == null || _poolOwner != CreationIndex)
        {
            _pool = new Particle[_capacity];
            _poolOwner = CreationIndex;
            _count = 0;
        }
        return _pool;
    }

    /// <summary>0..1, xorshift: cheap and reproducible per emitter, seeded from the world's effect stream (a copy draws its own).</summary>
    float Next()
    {
        if (_randomOwner != CreationIndex)
        {
            _random = (uint)GameObject.World.EffectRandom.Range(1, int.MaxValue) | 1u;
            _randomOwner = CreationIndex;
        }
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random >> 8) * (1f / 16777216f);
    }

    /// <summary>The disc drawn for ParticleShape.Disc: white, soft edge.</summary>
    public static Texture2D DiscTexture => _disc ??= MakeDisc(32);

    static Texture2D MakeDisc(int size)
    {
        var px = new byte[size * size * 4];
        float r = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float a = Mathf.Clamp01(r - MathF.Sqrt(dx * dx + dy * dy));
                int i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                px[i + 3] = (byte)(a * 255);
            }
        return new Texture2D("ParticleDisc", size, size, px) { PointFilter = false };
    }

    Vector2 WorldPosition(in Particle p, in WorldMap map) => Space == SimulationSpace.Local ? map.Point(p.Position.X, p.Position.Y) : p.Position;

    public override bool GetWorldBounds(out RectF bounds)
    {
        if (_count == 0 || _pool == null || _poolOwner != CreationIndex)
        {
            bounds = default;
            return false;
        }
        var map = new WorldMap(Transform);
        float sizeScale = MathF.Abs(map.Scale.X) * MathF.Max(1f, EndSizeScale);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < _count; i++)
        {
            var c = WorldPosition(in _pool[i], in map);
            // Half the diagonal covers any rotation.
            float h = _pool[i].Size * sizeScale * 0.7072f;
            x0 = MathF.Min(x0, c.X - h);
            x1 = MathF.Max(x1, c.X + h);
            y0 = MathF.Min(y0, c.Y - h);
            y1 = MathF.Max(y1, c.Y + h);
        }
        bounds = new RectF(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    protected internal override void AppendDrawCommands(DrawList list)
    {
        if (_count == 0 || _pool == null || _poolOwner != CreationIndex) return;
        var map = new WorldMap(Transform);
        var baseCmd = MakeCommand(DrawKind.Quad, Color.White);
        Texture2D? tex;
        RectF rect;
        if (Sprite != null)
        {
            tex = Sprite.Texture;
            rect = Sprite.Rect;
        }
        else if (Material?.MainTexture is { } mt)
        {
            tex = mt;
            rect = new RectF(0, 0, mt.Width, mt.Height);
        }
        else if (Shape == ParticleShape.Disc)
        {
            tex = DiscTexture;
            rect = new RectF(0, 0, tex.Width, tex.Height);
        }
        else
        {
            tex = null;
            rect = default;
        }
        int cols = Math.Max(1, SheetColumns), rows = Math.Max(1, SheetRows), frames = cols * rows;
        float cellW = rect.Width / cols, cellH = rect.Height / rows;
        float sizeScale = MathF.Abs(map.Scale.X);
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _pool[i];
            float life = p.Age / p.Lifetime;
            float half = p.Size * Mathf.LerpUnclamped(1f, EndSizeScale, life) * sizeScale * 0.5f;
            if (half <= 0f) continue;
            var c = WorldPosition(in p, in map);
            var cmd = baseCmd;
            cmd.Tint = baseCmd.Tint * p.Color * ColorOverLife.Evaluate(life);
            cmd.Texture = tex;
            if (tex != null)
            {
                int f = frames == 1 ? 0 : Math.Min(frames - 1, (int)(life * frames));
                cmd.Source = new RectF(rect.X + f % cols * cellW, rect.Y + f / cols * cellH, cellW, cellH);
            }
            var ax = Mathf.FromHeading(p.Rotation) * half;
            var ay = new Vector2(-ax.Y, ax.X);
            cmd.P0 = c - ax + ay;
            cmd.P1 = c + ax + ay;
            cmd.P2 = c + ax - ay;
            cmd.P3 = c - ax - ay;
            list.World.Add(cmd);
        }
    }
}
