using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>A decorative wheel that spins down by friction from its initial force.</summary>
public sealed class RoulleteSpinner : Component
{
    /// <summary>Degrees per second at the start.</summary>
    public float InitialForce;
    /// <summary>Degrees per second taken off at each physics step.</summary>
    public float Friction = 5f;

    Transform? _spinner;

    protected internal override void OnEnable()
    {
        Friction = 5f;
        if (_spinner != null) _spinner.LocalRotation = 0f;
    }

    protected internal override void Start() => _spinner = Transform.Find("Spinner");

    protected internal override void FixedUpdate()
    {
        if (InitialForce <= 0f) return;
        if (_spinner != null) _spinner.LocalRotation += InitialForce * Time.FixedDeltaTime;
        InitialForce -= Friction;
        if (InitialForce <= 0f) InitialForce = 0f;
    }
}
