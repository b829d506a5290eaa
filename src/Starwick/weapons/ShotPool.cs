using System.Numerics;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// Projectiles and their impact effects, kept switched off between uses instead of built and torn down per shot.
/// A copy taken is reset to its template's state (<see cref="Bullet.PrepareForReuse"/>, <see cref="ShotEffect"/>);
/// one handed back leaves every query at once. Warmed by the weapons' preload, else on first use. A spent
/// projectile stays out of use while the trail it left behind fades; an impact effect comes back once its
/// particles are gone. Copies live in the world's objects: a scene load removes them and the pool forgets them.
/// </summary>
public sealed class ShotPool : IWorldSystem
{
    /// <summary>A spent projectile's trail fades for this long before the projectile is used again.</summary>
    public const float TrailFadeSeconds = 5f;
    /// <summary>An impact effect without particles is taken back after this long.</summary>
    public const float PlainEffectSeconds = 2f;

    readonly Dictionary<GameObject, Queue<GameObject>> _free = new();
    readonly Dictionary<GameObject, GameObject> _templateOf = new();
    /// <summary>Spent projectiles in the order they were handed back, with the game time they may be used again.</summary>
    readonly Queue<(GameObject shot, float readyAt)> _fading = new();
    readonly List<ShotEffect> _playing = new();

    public FramePass Pass => FramePass.Update;

    public static ShotPool Current => World.Current.GetSystem<ShotPool>();

    /// <summary>Copies made since the world began: in a steady fight it stops growing.</summary>
    public int Created { get; private set; }

    /// <summary>Whether the copy came from here (and goes back here when it ends).</summary>
    public bool Owns(GameObject go) => _templateOf.ContainsKey(go);

    /// <summary>Copies of <paramref name="template"/> waiting for use.</summary>
    public int FreeCount(GameObject template) => _free.TryGetValue(template, out var s) ? s.Count : 0;

    /// <summary>A copy of <paramref name="template"/> at a place, active, as fresh as a new one; the longest-waiting first.</summary>
    public GameObject Take(GameObject template, Vector3 position, Transform? parent)
    {
        var go = PopFree(template);
        if (go == null)
        {
            go = GameObject.Instantiate(template, position, parent);
            _templateOf[go] = template;
            Created++;
        }
        else
        {
            go.Transform.SetParent(parent, false);
            go.Transform.Position = position;
            go.Transform.Rotation = 0f;
            go.GetComponent<Bullet>()?.PrepareForReuse();
            go.SetActive(true);
        }
        return go;
    }

    /// <summary>
    /// An impact effect at a place, reset to its template's settings; it comes back by itself once its particles
    /// are gone (or after <see cref="PlainEffectSeconds"/> without particles), once <see cref="ShotEffect.Play"/>ed.
    /// </summary>
    public ShotEffect TakeEffect(GameObject template, Vector3 position, Transform? parent)
    {
        var go = Take(template, position, parent);
        var effect = go.GetComponent<ShotEffect>() ?? go.AddComponent<ShotEffect>();
        effect.Taken(this);
        return effect;
    }

    /// <summary>Makes copies up to <paramref name="count"/> waiting, so the first shots build nothing.</summary>
    public void Warm(GameObject template, int count)
    {
        for (int i = FreeCount(template); i < count; i++)
        {
            var go = GameObject.Instantiate(template);
            _templateOf[go] = template;
            Created++;
            go.SetActive(false);
            Free(template).Enqueue(go);
        }
    }

    /// <summary>Hands a copy back; false when it did not come from here (the caller removes it as before).</summary>
    public bool Return(GameObject go)
    {
        if (!go.IsAlive() || !_templateOf.TryGetValue(go, out var template)) return false;
        if (!go.ActiveSelf) return true;
        go.SetActive(false);
        // A spent projectile waits for its trail; everything else is ready at once.
        if (go.GetComponent<Bullet>() != null) _fading.Enqueue((go, Time.GameTime + TrailFadeSeconds));
        else Free(template).Enqueue(go);
        return true;
    }

    internal void Playing(ShotEffect effect) => _playing.Add(effect);

    public void Run()
    {
        float now = Time.GameTime;
        while (_fading.Count > 0 && _fading.Peek().readyAt <= now)
        {
            var (shot, _) = _fading.Dequeue();
            if (!shot.IsAlive() || !_templateOf.TryGetValue(shot, out var template)) continue;
            shot.GetComponent<Bullet>()?.PutTrailAway();
            Free(template).Enqueue(shot);
        }
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var effect = _playing[i];
            if (effect.IsAlive() && !effect.IsDone(now)) continue;
            _playing.RemoveAt(i);
            if (effect.IsAlive()) Return(effect.GameObject);
        }
    }

    public void EndOfFrame()
    {
        // Copies removed with their scene (or by hand) are forgotten, so the tables do not keep them.
        if (_templateOf.Count == 0) return;
        _gone.Clear();
        foreach (var (go, _) in _templateOf)
            if (go.IsDestroyed) _gone.Add(go);
        for (int i = 0; i < _gone.Count; i++) _templateOf.Remove(_gone[i]);
    }

    readonly List<GameObject> _gone = new();

    GameObject? PopFree(GameObject template)
    {
        if (!_free.TryGetValue(template, out var stack)) return null;
        while (stack.Count > 0)
        {
            var go = stack.Dequeue();
            if (go.IsAlive()) return go;
        }
        return null;
    }

    Queue<GameObject> Free(GameObject template)
    {
        if (!_free.TryGetValue(template, out var stack)) _free[template] = stack = new Queue<GameObject>();
        return stack;
    }
}
