using System.Collections;
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// Puts one armature of <see cref="DragonBonesPath"/> under this object and keeps it in step with the object's
/// sprite renderer, which stays without a sprite as the carrier of flip, sorting, colour and material (so colour
/// and material effects on the carrier show on the skeleton). Play operations record the last request; with no armature yet they do
/// nothing more. Skeletons not tagged "Player" leave the world clock 1 s after they leave the view.
/// </summary>
public sealed class DragonBonesSprite : Component
{
    /// <summary>Off-screen pause: a skeleton unseen this long stops advancing.</summary>
    const float OffScreenClockSeconds = 1f;
    /// <summary>Fade-in of the animation queued after a "play once".</summary>
    const float QueuedFadeIn = 0.05f;

    public string DragonBonesPath = "";
    public string DefaultAnimation = "";
    public Vector3 OffsetPos = Vector3.Zero;
    public Vector3 Scale = Vector3.One;

    GameObject? _armatureObject;
    Armature? _dbArmature;
    SpriteRenderer? _parentSprite;
    Animator? _animator;
    ArmatureRenderer? _armatureRenderer;
    Material? _carriedMaterial;
    float _isFlipped = 1f;
    Vector3 _flipScale = Vector3.One;
    bool _inClock;
    string _lastAnimation = "";
    int _queuedAnimations;
    float _blendTimes = -1f;

    /// <summary>The runtime armature (null until the component first runs).</summary>
    public Armature? Armature => _dbArmature;

    protected internal override void Start()
    {
        _dbArmature = DragonBonesFactory.Instance.CreateArmature(DragonBonesPath);
        _armatureObject = _dbArmature.Display;
        if (_armatureObject != null)
        {
            _armatureObject.Name = "Armature";
            _armatureObject.Transform.SetParent(Transform, false);
            _armatureObject.Transform.LocalPosition = new Vector3(OffsetPos.X, OffsetPos.Y, 1f);
            _armatureObject.Transform.LocalScale = new Vector3(Scale.X, Scale.Y, 1f);
            _armatureObject.Transform.LocalRotation = 0f;
            _armatureObject.Layer = GameObject.Layer;
        }
        _inClock = true;
        if (!string.IsNullOrEmpty(DefaultAnimation)) _dbArmature.Animation.Play(DefaultAnimation, -1f, 0);
        TakeParentSprite();
        _armatureRenderer = _dbArmature.Renderer;
        if (_armatureRenderer != null && _parentSprite != null) _armatureRenderer.Material = _carriedMaterial = _parentSprite.Material;
        _animator = GetComponent<Animator>();
        _queuedAnimations = 0;
        _blendTimes = -1f;
        // Property blocks written above this object when it started missed the skeleton, made only now.
        if (_armatureObject != null) RendererTree.NotifyAdded(_armatureObject);
    }

    protected internal override void Update()
    {
        if (!_parentSprite.IsAlive()) TakeParentSprite();
        var sprite = _parentSprite;
        var renderer = _armatureRenderer;
        if (sprite == null || !_armatureObject.IsAlive() || !renderer.IsAlive()) return;

        _isFlipped = sprite.FlipX ? -1f : 1f;
        _flipScale = new Vector3(_isFlipped * Scale.X, Scale.Y, 1f);
        _armatureObject!.Transform.LocalScale = _flipScale;

        // Set only on change: a layer name write makes the renderer look its index up again.
        if (!string.Equals(renderer!.SortingLayerName, sprite.SortingLayerName, StringComparison.Ordinal))
            renderer.SortingLayerName = sprite.SortingLayerName;
        renderer.SortingOrder = sprite.SortingOrder;
        renderer.Color = sprite.Color;
        // Carried when the carrier's changes, so a flash that swaps the skeleton's own material for a moment stays.
        if (!ReferenceEquals(_carriedMaterial, sprite.Material)) renderer.Material = _carriedMaterial = sprite.Material;

        // What is drawn is the armature: the carrier has no sprite and never counts as seen.
        bool seen = renderer.IsVisible || CompareTag("Player");
        if (!seen)
        {
            if (_inClock)
            {
                _inClock = false;
                StartCoroutine(ClockOffWhenStillUnseen());
            }
        }
        else if (!_inClock)
        {
            _inClock = true;
            EnableWorldClock(true);
        }
    }

    protected internal override void OnDestroy()
    {
        DragonBonesFactory.Instance.RemoveArmature(DragonBonesPath, _dbArmature);
        var clock = GameObject.World.FindSystem<SkeletalClockSystem>()?.Clock;
        Log.Info("DragonBonesSprite Destroyed " + DragonBonesPath + " list " + (clock?.Count ?? 0));
    }

    /// <summary>Plays the animation forever with the current blend time; cancels a queued follow-up.</summary>
    public void PlayAnimation(string name)
    {
        _lastAnimation = name;
        _queuedAnimations = 0;
        _dbArmature?.Animation.Play(name, _blendTimes, 0);
    }

    /// <summary>Plays the animation once; cancels a queued follow-up.</summary>
    public void PlayOnce(string name)
    {
        _lastAnimation = name;
        _queuedAnimations = 0;
        _dbArmature?.Animation.Play(name, _blendTimes, 1);
    }

    /// <summary>Plays the animation once, then <paramref name="next"/> (with the data's play count) unless another request comes first.</summary>
    public void PlayOnce(string name, string next)
    {
        _lastAnimation = name;
        if (_dbArmature == null) return;
        _dbArmature.Animation.Play(name, _blendTimes, 1);
        int ticket = ++_queuedAnimations;
        StartCoroutine(PlayNextWhenDone(ticket, next));
    }

    /// <summary>Starts the animation only when it is not the last one requested.</summary>
    public void PlayAnimationLoop(string name)
    {
        if (name == _lastAnimation) return;
        PlayAnimation(name);
    }

    /// <summary>Shows the animation stopped at a fraction of its length; every other animation is dropped.</summary>
    public void PlayAnimationProgress(string name, float prog)
    {
        _queuedAnimations = 0;
        _dbArmature?.Animation.GotoAndStopByProgress(name, prog);
    }

    public void StopAnimation()
    {
        _queuedAnimations = 0;
        _lastAnimation = "null";
        _dbArmature?.Animation.Stop();
    }

    public void PlayDeathRemoveArmature()
    {
        _queuedAnimations = 0;
        SetArmatureVisible(false);
    }

    public void SetArmatureVisible(bool b)
    {
        if (_armatureRenderer == null) return;
        _armatureRenderer.Enabled = b;
        _armatureRenderer.Color = Color.Clear;
    }

    /// <summary>Forgets the last request, whatever b is, so the next loop request starts again.</summary>
    public void ActivateArmature(bool b) => _lastAnimation = "";

    /// <summary>Puts the armature on the world clock (and the state machine at speed 1) or takes it off (speed 0).</summary>
    public void EnableWorldClock(bool b)
    {
        if (_dbArmature != null)
        {
            var clock = GameObject.World.GetSystem<SkeletalClockSystem>().Clock;
            if (b) clock.Add(_dbArmature);
            else clock.Remove(_dbArmature);
        }
        if (_animator.IsAlive()) _animator!.Speed = b ? 1f : 0f;
    }

    /// <summary>A colour fill over the skeleton (fractions 0-1) fading over the duration in seconds; replaces one already running.</summary>
    public void HitFlash(Color color, float duration)
    {
        if (!_armatureObject.IsAlive()) return;
        var old = _armatureObject!.GetComponent<FillSpriteColor>();
        if (old != null) GameObject.Destroy(old);
        _armatureObject.AddComponent<FillSpriteColor>().Init(color.R, color.G, color.B, color.A, duration);
    }

    public string GetLastAnimation() => _lastAnimation;

    public void SetBlendTimes(float f) => _blendTimes = f;

    public GameObject? GetArmatureObject() => _armatureObject;

    void TakeParentSprite()
    {
        _parentSprite = GetComponent<SpriteRenderer>();
        if (_parentSprite != null) _parentSprite.Sprite = null;
    }

    IEnumerator ClockOffWhenStillUnseen()
    {
        yield return new WaitForSeconds(OffScreenClockSeconds);
        bool seen = _armatureRenderer.IsAlive() && _armatureRenderer!.IsVisible || CompareTag("Player");
        if (!seen) EnableWorldClock(false);
        else _inClock = true;
    }

    IEnumerator PlayNextWhenDone(int ticket, string next)
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            if (_queuedAnimations != ticket) yield break;
            if (_dbArmature == null || !_dbArmature.Animation.IsCompleted) continue;
            _queuedAnimations = 0;
            _lastAnimation = next;
            _dbArmature.Animation.Play(next, QueuedFadeIn, -1);
            yield break;
        }
    }
}
