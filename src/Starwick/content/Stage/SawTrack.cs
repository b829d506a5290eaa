using System.Numerics;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Cuts the slot a saw runs in along its whole path when the saw comes into play, so a player sees where it will go.
/// The slot is the saw's sibling: it stays while the saw moves.
/// </summary>
public sealed class SawTrack : Component
{
    public const string TrackName = "SawTrack";
    /// <summary>The slot reaches this far past each end of the path.</summary>
    const float EndMargin = 0.4f;
    /// <summary>The track sprite is this many units long at scale 1.</summary>
    const float SpriteUnits = 0.25f;
    const float Thickness = 1.2f;

    public GameObject? Track { get; private set; }

    protected internal override void Start()
    {
        var move = GetComponent<ObstacleMove>();
        if (move == null || move.EndPoint == Vector3.Zero) return;
        var path = move.EndPoint.Xy();
        var start = Transform.LocalPosition.Xy();
        Track = new GameObject(TrackName);
        Track.Transform.SetParent(Transform.Parent, false);
        Track.Transform.LocalPosition = new Vector3(start + path / 2f, 0f);
        Track.Transform.LocalRotation = Mathf.Heading(path);
        Track.Transform.LocalScale = new Vector3((path.Length() + 2f * EndMargin) / SpriteUnits, Thickness, 1f);
        var r = Track.AddComponent<SpriteRenderer>();
        r.Sprite = TrapArt.Get("saw_track");
        r.SortingLayerName = "Default";
        r.SortingOrder = 3;
    }
}
