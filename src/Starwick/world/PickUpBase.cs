using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// A pickup: reacts when the squad's leader comes within <see cref="_radius"/>. Each subclass runs
/// <see cref="checkProximity"/> from its own physics step under its own conditions; the reaction may be called on
/// every step while the leader stays, so each guards itself against running twice.
/// </summary>
public class PickUpBase : Component
{
    protected GameObject? _owner;
    /// <summary>World units around the pickup's position.</summary>
    protected float _radius = 1f;
    protected Renderer? _renderer;

    int _playersMask = -1;
    readonly TreeVisibility _visibility = new();

    /// <summary>The character that took the pickup; none until then.</summary>
    public GameObject? Owner => _owner;

    public virtual void doPickup(GameObject player) { }

    /// <summary>Whether any of the pickup's renderers is on screen.</summary>
    protected bool IsSeen()
    {
        _renderer ??= GetComponentInChildren<Renderer>();
        return _visibility.IsSeen(GameObject);
    }

    protected void checkProximity()
    {
        if (!IsSeen()) return;
        if (_playersMask < 0) _playersMask = LayerMask.GetMask("Players");
        var hit = Physics2D.OverlapCircle(Transform.Position.Xy(), _radius, _playersMask);
        if (hit == null) return;
        // Followers share the layer; only the member under the player's control takes pickups.
        if (hit.GameObject.GetComponent<CharControl>() is { ReceivePlayerInput: true }) doPickup(hit.GameObject);
    }
}
