using System.Collections;
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// A glowing copy of a projectile's sprite left where it ended, under "GameStage": it grows a little for 0.5 s, fades
/// in steps of 7 of 255 every 0.016 s and removes itself 1.1 s after it was made. It runs on its own object, so it
/// finishes whatever happens to the weapon and the owner that left it.
/// </summary>
public sealed class Afterimage : Component
{
    public const string ObjectName = "LucyShadow";
    public const string MaterialPath = "Particles/Vortan/glow";
    public const float LifeSeconds = 1.1f;
    const float Grow = 0.15f, GrowSeconds = 0.5f, FadeStepSeconds = 0.016f;
    const int FadeStep = 7;
    static readonly WaitForSeconds FadeWait = new(FadeStepSeconds);

    SpriteRenderer? _sprite;

    /// <summary>Fade steps taken so far.</summary>
    public int FadeSteps { get; private set; }

    /// <summary>Leaves the afterimage of <paramref name="shot"/>'s sprite; none for a projectile without a sprite renderer.</summary>
    public static GameObject? Leave(Bullet shot)
    {
        if (shot.SprRenderer is not { } from) return null;
        var stage = GameObject.Find(ShootBase.GameStageName);
        var go = new GameObject(ObjectName);
        go.Transform.SetParent(stage?.Transform, false);
        go.Transform.Position = shot.Transform.Position;
        go.Transform.LocalRotation = shot.Transform.LocalRotation;
        go.Transform.LocalScale = shot.Transform.LocalScale;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = from.Sprite;
        sprite.Color = from.Color;
        sprite.FlipX = from.FlipX;
        sprite.FlipY = from.FlipY;
        sprite.SortingLayerName = from.SortingLayerName;
        sprite.SortingOrder = from.SortingOrder;
        sprite.Material = AssetManager.Instance.LoadMaterial(MaterialPath);
        go.AddComponent<Afterimage>()._sprite = sprite;
        Tweens.Scale(go.Transform, go.Transform.LocalScale + new Vector3(Grow, Grow, 0f), GrowSeconds);
        GameObject.Destroy(go, LifeSeconds);
        return go;
    }

    protected internal override void Start() => StartCoroutine(Fade());

    IEnumerator Fade()
    {
        int alpha = 255;
        while (_sprite.IsAlive() && alpha > 0)
        {
            alpha -= FadeStep;
            FadeSteps++;
            _sprite!.Color = new Color(1f, 1f, 1f, Math.Max(0, alpha) / 255f);
            yield return FadeWait;
        }
    }
}
