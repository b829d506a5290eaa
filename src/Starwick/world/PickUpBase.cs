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
    // Every renderer of the pickup, gathered at each check: a skeleton's carrier sprite draws nothing, the armature
    // renderer it makes when it starts does.
    readonly List<Renderer> _renderers = new();

    /// <summary>The character that took the pickup; none until then.</summary>
    public GameObject? Owner => _owner;

    public virtual void doPickup(GameObject player) { }

    /// <summary>Whether any of the pickup's renderers is on screen.</summary>
    protected bool IsSeen()
    {
        GameObject.GetComponentsInChildren(_renderers);
        _renderer ??= _renderers.Count > 0 ? _renderers[0] : null;
        for (int i = 0; i < _renderers.Count; i++)
            if (!_renderers[i].IsDestroyed && _renderers[i].IsVisible) return true;
        return false;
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

    // A skeleton's carrier sprite draws nothing; what counts as seen is the renderer that draws (its armature's).
    // Not cached until one draws: the armature is made when the skeleton first runs.
    Renderer? DrawingRenderer()
    {
        var all = GameObject.GetComponentsInChildren<Renderer>();
        for (int i = 0; i < all.Length; i++)
            if (all[i].GetWorldBounds(out _)) return all[i];
        return null;
    }
}
