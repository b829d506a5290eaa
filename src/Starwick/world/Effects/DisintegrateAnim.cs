using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// On the disintegrate effect, made as a child of a dying object: when it starts, its own sprite renderer takes the
/// sprite of the first sprite renderer on the parent or below, and that renderer's material becomes the mask
/// "Particles/disintegrate/disInMask". The object's own drawing (a skeleton too, through its carrier) dissolves under
/// the mask while the effect draws the burning edge of the same dissolve over it.
/// </summary>
public sealed class DisintegrateAnim : Component
{
    public const string EffectPath = "Particles/disintegrate/Disintegrate";
    public const string MaskPath = "Particles/disintegrate/disInMask";
    /// <summary>Game time the dissolve started: the mask and the edge shaders count from it.</summary>
    public const string StartTimeName = "_StartTime";

    readonly List<SpriteRenderer> _found = new();

    protected internal override void Start()
    {
        var parent = Transform.Parent;
        if (parent == null) return;
        var own = GetComponent<SpriteRenderer>();
        var source = FirstSpriteRenderer(parent.GameObject, own);
        if (source == null) return;
        float now = Time.GameTime;
        if (own != null)
        {
            own.Sprite = source.Sprite;
            own.FlipX = source.FlipX;
            own.FlipY = source.FlipY;
            own.SortingLayerName = source.SortingLayerName;
            own.SortingOrder = source.SortingOrder + 1;
            // Drawn where the dying sprite is, which may sit on a child of the object.
            Transform.Position = source.Transform.Position;
            Transform.Rotation = source.Transform.Rotation;
            var ls = source.Transform.LossyScale;
            var ps = parent.LossyScale;
            Transform.LocalScale = new Vector3(Div(ls.X, ps.X), Div(ls.Y, ps.Y), 1f);
            own.SetFloat(StartTimeName, now);
        }
        if (AssetManager.Instance.LoadMaterial(MaskPath) is { } mask)
        {
            // A copy per dying object: its start time rides with the material onto a skeleton its carrier feeds.
            var dissolving = mask.Clone();
            dissolving.SetFloat(StartTimeName, now);
            source.Material = dissolving;
        }
    }

    SpriteRenderer? FirstSpriteRenderer(GameObject root, SpriteRenderer? own)
    {
        root.GetComponentsInChildren(_found, includeInactive: false);
        SpriteRenderer? first = null;
        for (int i = 0; i < _found.Count && first == null; i++)
            if (!ReferenceEquals(_found[i], own)) first = _found[i];
        _found.Clear();
        return first;
    }

    static float Div(float a, float b) => b == 0f ? a : a / b;
}
