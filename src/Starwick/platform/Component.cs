using System.Collections;

namespace Starwick.Platform;

/// <summary>
/// Base of every behaviour attached to a scene object.
///
/// Life cycle: added (Awake runs at once, unless the object is inactive or part of a template being built)
///   → OnEnable → Start (at the next start point: before the fixed steps, or after a fixed step)
///   → each frame, in the passes of <see cref="World.Passes"/>: FixedUpdate per 0.02 s of game time → Update
///     → LateUpdate (routines, UI events, tweens, particles and animation run between Update and LateUpdate)
///   → OnDisable → OnDestroy (queued destroys are torn down at the end of the frame).
/// A component enabled during a pass joins its lists at the next start point; one disabled or destroyed is
/// skipped at once and leaves the lists when they are compacted at the end of the frame.
/// </summary>
public abstract class Component
{
    GameObject? _gameObject;
    bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => GameObject.Transform;
    public string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Destroyed;
    internal ComponentCallbacks Callbacks;
    internal ComponentCallbacks Listed;

    /// <summary>Enabling or disabling calls OnEnable/OnDisable while the object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject == null || !Awoken) return;
            _gameObject.World.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !Destroyed && _gameObject != null && _gameObject.ActiveInHierarchy;
    public bool IsDestroyed => Destroyed || _gameObject == null || _gameObject.IsDestroyed;

    internal void Attach(GameObject go)
    {
        _gameObject = go;
        Callbacks = CallbackTable.For(GetType());
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>A trigger collider of this object started to overlap another collider, or the reverse.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    // Routines run on the world's scheduler; they survive the component being disabled and stop when the object is
    // deactivated or destroyed. On an inactive object nothing starts: the engine would drop it after one step.
    public Routine StartCoroutine(IEnumerator routine) => GameObject.World.Routines.Start(this, routine);
    public void StopCoroutine(Routine? routine) => GameObject.World.Routines.Stop(routine);
    public void StopAllCoroutines() => GameObject.World.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public void SendMessage(string method, object? arg = null) => GameObject.SendMessage(method, arg);
    public void SendMessageUpwards(string method, object? arg = null) => GameObject.SendMessageUpwards(method, arg);

    /// <summary>Calls a method by name on this component after a delay in game time.</summary>
    public void Invoke(string method, float delaySeconds) => StartCoroutine(InvokeLater(method, delaySeconds));

    IEnumerator InvokeLater(string method, float delay)
    {
        yield return new WaitForSeconds(delay);
        Messages.Invoke(this, method, null);
    }

    public override string ToString() => $"{(_gameObject?.Name ?? "?")} ({GetType().Name})";
}
