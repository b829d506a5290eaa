using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Content;

/// <summary>The in-run screens' effects: the star pop on the result panel and the rescue burst in the stage.</summary>
public static class RunEffects
{
    public static void Register()
    {
        Resources.RegisterTemplate(PostStoryHandler.StarPopPath, () =>
        {
            var go = new GameObject("StarPop");
            go.AddComponent<RectTransform>().SizeDelta = new Vector2(10f, 10f);
            go.AddComponent<UiSparkBurst>();
            return go;
        });
        Resources.RegisterTemplate(PowerUpScreenHandler.RescueParticlePath, RescueParticle);
    }

    static GameObject RescueParticle()
    {
        var go = new GameObject("RescueParticle");
        var e = go.AddComponent<ParticleEmitter>();
        e.SortingLayerName = "Obstacles";
        e.Looping = false;
        e.Duration = 0.1f;
        e.RateOverTime = 0f;
        e.SetBursts(new ParticleBurst(0f, 36));
        e.Lifetime = new FloatRange(0.5f, 0.9f);
        e.StartSpeed = new FloatRange(2f, 5f);
        e.StartSize = new FloatRange(0.1f, 0.25f);
        e.EndSizeScale = 0.2f;
        e.Direction = 90f;
        e.Spread = 180f;
        e.ShapeRadius = 0.4f;
        e.Gravity = 0f;
        e.Space = SimulationSpace.World;
        var color = Palette.Hex(0x80FFB0);
        e.ColorOverLife = new ColorGradient(color, color.WithAlpha(0f));
        e.Shape = ParticleShape.Disc;
        go.AddComponent<ParticleAutoDestroy>();
        return go;
    }
}

/// <summary>
/// A burst of glowing dots on the interface (the result stars' pop): the dots fly out, shrink and fade, then the
/// burst removes itself. Drawn by the canvas it sits in, so it works over a frozen stage.
/// </summary>
public sealed class UiSparkBurst : Component
{
    public int Count = 12;
    public float Distance = 110f;
    public float Seconds = 0.55f;

    protected internal override void Start()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null) return;
        var sprite = Resources.Load<Sprite>(RunScreenKit.GlowSpritePath);
        for (int i = 0; i < Count; i++)
        {
            float angle = i * 360f / Count + Rng.Range(-12f, 12f);
            var dot = UiElement.Create("Spark", rect, new Vector2(26f, 26f), Vector2.Zero);
            var image = dot.GameObject.AddComponent<Image>();
            image.Sprite = sprite;
            image.RaycastTarget = false;
            var to = Mathf.FromHeading(angle) * Distance * Rng.Range(0.7f, 1.1f);
            Tweens.MoveLocal(dot.Transform, new Vector3(to, 0f), Seconds).SetEase(Ease.OutQuad);
            Tweens.Scale(dot.Transform, new Vector3(0.2f, 0.2f, 1f), Seconds);
            Tweens.Alpha(image, 0f, Seconds);
        }
        GameObject.Destroy(GameObject, Seconds + 0.05f);
    }
}
