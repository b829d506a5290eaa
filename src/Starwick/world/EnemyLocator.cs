using System.Collections;
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// A pointer on the in-run interface at the screen edge, in the direction of an enemy that is off screen. Fixed to
/// one target it removes itself when that target dies; automatic it follows the enemy nearest to the camera.
/// </summary>
public sealed class EnemyLocator : Component
{
    public const string TemplatePath = "UI/InGame/EnemyPointer";
    public const float SearchSeconds = 1f;
    public const float SearchRange = 999f;
    /// <summary>Within this distance of the camera an enemy needs no pointer.</summary>
    public const float NearCameraUnits = 10f;

    public GameObject? Camera;
    public GameObject? Target;
    public bool AutoUpdate = true;
    Vector2 _screenArea;
    Image? _image;
    RectTransform? _rect;
    static readonly List<GameObject> Enemies = new();

    protected internal override void Awake()
    {
        Camera = GameObject.FindWithTag(Platform.Camera.MainCameraTag);
        Target = null;
        _screenArea = new Vector2(768f, 432.00003f);
        _image = GetComponent<Image>();
        _rect = GetComponent<RectTransform>();
    }

    protected internal override void Start() => StartCoroutine(SearchRoutine());

    IEnumerator SearchRoutine()
    {
        var wait = new WaitForSeconds(SearchSeconds);
        while (AutoUpdate)
        {
            yield return wait;
            if (!AutoUpdate || Camera == null) continue;
            GameObject.FindGameObjectsWithTag(TargetFunctions.EnemyTag, Enemies);
            float best = SearchRange;
            for (int i = 0; i < Enemies.Count; i++)
            {
                float d = GOMacros.getDistanceTo(Camera, Enemies[i]);
                if (d < best)
                {
                    best = d;
                    Target = Enemies[i];
                }
            }
            Enemies.Clear();
        }
    }

    protected internal override void Update()
    {
        var entity = Target.IsAlive() ? Target!.GetComponent<Entity>() : null;
        bool alive = entity != null && entity.Enabled;
        if (!alive)
        {
            if (AutoUpdate) SetShown(false);
            else GameObject.Destroy(GameObject);
            return;
        }
        if (!Camera.IsAlive()) return;
        float angle = GOMacros.getAngleTo(Camera, Target);
        Transform.LocalRotation = angle;
        if (_rect != null) _rect.AnchoredPosition = EdgePoint(angle, _screenArea);
        var renderer = Target!.GetComponentInChildren<Renderer>();
        bool onScreen = renderer != null && renderer.IsVisible;
        SetShown(!onScreen && GOMacros.getDistanceTo(Camera!, Target) > NearCameraUnits);
    }

    void SetShown(bool shown)
    {
        if (_image != null && _image.Enabled != shown) _image.Enabled = shown;
    }

    /// <summary>Where the ray from the rectangle's centre at that angle (degrees) leaves the rectangle.</summary>
    public static Vector2 EdgePoint(float degrees, Vector2 area)
    {
        float theta = degrees * MathF.PI / 180f;
        theta = MathF.IEEERemainder(theta, 2f * MathF.PI);
        float w = area.X, h = area.Y;
        float c = MathF.Atan2(h, w);
        float t = MathF.Tan(theta);
        if (theta > -c && theta <= c) return new Vector2(w / 2f, t * w / 2f);
        if (theta > c && theta <= MathF.PI - c) return new Vector2(h / (2f * t), h / 2f);
        if (theta > -(MathF.PI - c) && theta <= -c) return new Vector2(-h / (2f * t), -h / 2f);
        return new Vector2(-w / 2f, -t * w / 2f);
    }
}
