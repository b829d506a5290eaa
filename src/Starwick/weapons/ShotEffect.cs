using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// An impact effect of the <see cref="ShotPool"/>: the settings a weapon may change on it (its
/// <see cref="ShootBase.ModifyImpact"/>) are noted when it is first made and put back each time it is taken.
/// </summary>
public sealed class ShotEffect : Component
{
    ShotPool? _pool;
    ParticleEmitter? _emitter, _firstChild, _sparks;
    // An effect's own sound goes through the sound manager each time it plays, so the sound setting holds.
    AudioSource? _sound;
    string _name = "";
    float _rotation;
    Vector3 _scale;
    int _order;
    FloatRange _startSize, _sparksSize;
    ColorGradient _sparksColor;
    ParticleBurst[] _bursts = [];
    int _columns, _rows;
    string _layer = SortingLayers.Default;
    Material? _material, _childMaterial;
    bool _noted;
    float _doneAt = float.MaxValue;

    public ParticleEmitter? Emitter => _emitter;

    internal void Taken(ShotPool pool)
    {
        _pool = pool;
        if (!_noted) Note();
        else Restore();
        _doneAt = float.MaxValue;
    }

    void Note()
    {
        _noted = true;
        _name = Name;
        _rotation = Transform.LocalRotation;
        _scale = Transform.LocalScale;
        _sound = GetComponent<AudioSource>();
        _emitter = GetComponent<ParticleEmitter>();
        _firstChild = GameObject.GetComponentInChildren<ParticleEmitter>();
        if (_emitter == null) return;
        _order = _emitter.SortingOrder;
        _startSize = _emitter.StartSize;
        _columns = _emitter.SheetColumns;
        _rows = _emitter.SheetRows;
        _layer = _emitter.SortingLayerName;
        _material = _emitter.Material;
        _childMaterial = _firstChild?.Material;
        _bursts = [.. _emitter.Bursts];
        _sparks = Transform.Find("Sparks")?.GameObject.GetComponent<ParticleEmitter>();
        if (_sparks != null) (_sparksSize, _sparksColor) = (_sparks.StartSize, _sparks.ColorOverLife);
    }

    void Restore()
    {
        Name = _name;
        Transform.LocalRotation = _rotation;
        Transform.LocalScale = _scale;
        if (_emitter == null) return;
        _emitter.Clear();
        _emitter.SortingOrder = _order;
        _emitter.StartSize = _startSize;
        _emitter.SheetColumns = _columns;
        _emitter.SheetRows = _rows;
        _emitter.SortingLayerName = _layer;
        _emitter.Material = _material;
        if (_firstChild != null) _firstChild.Material = _childMaterial;
        _emitter.SetBursts(_bursts);
        if (_sparks != null) (_sparks.StartSize, _sparks.ColorOverLife) = (_sparksSize, _sparksColor);
    }

    /// <summary>Starts it on its way back: plays its particles, or counts down the plain effect's time.</summary>
    public void Play(string sortingLayer)
    {
        if (_sound?.Clip != null) AudioManager.Instance.PlayOneShot(_sound.Clip, _sound.Volume);
        if (_emitter != null)
        {
            _emitter.SortingLayerName = sortingLayer;
            _emitter.Play();
        }
        else _doneAt = Time.GameTime + ShotPool.PlainEffectSeconds;
        _pool?.Playing(this);
    }

    internal bool IsDone(float now) => _emitter != null ? !_emitter.IsAlive() : now >= _doneAt;
}
