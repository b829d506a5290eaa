using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// The stage's exit door: it opens when the leader comes within 5 units (in endless mode only once no enemy is
/// left) and stays open; the character controller then ends the stage with a jump at it (<see cref="doExit"/>).
/// </summary>
public sealed class PickUpExit : PickUpBase, IExitDoor
{
    /// <summary>Fixed opening radius, wider than a pickup's.</summary>
    public const float OpenRadius = 5f;
    const float ZoomSize = 4f;
    const float ZoomSeconds = 0.33f;
    static readonly Vector3 FlareLocal = new(0f, -2f, 0f);
    static readonly Vector3 FlareScale = new(2f, 2f, 1f);

    bool _didPickup;
    bool _gameEnded;
    int _playersMask;
    readonly List<GameObject> _enemies = new();
    readonly List<Collider2D> _inReach = new();

    /// <summary>The exit has opened.</summary>
    public bool IsArmed => _didPickup;

    protected internal override void Awake()
    {
        _didPickup = false;
        _gameEnded = false;
        _renderer = GetComponent<Renderer>() ?? GetComponentInChildren<Renderer>();
    }

    protected internal override void Start() => _playersMask = LayerMask.GetMask("Players");

    protected internal override void FixedUpdate()
    {
        if (_didPickup || _renderer == null || !_renderer.IsVisible) return;
        int enemies = GameObject.FindGameObjectsWithTag(TargetFunctions.EnemyTag, _enemies);
        _enemies.Clear();
        bool mayOpen = !GameManager.Instance.CurrentMode.ExitWaitsForEnemies || enemies == 0;
        if (!mayOpen) return;
        // The leader among the squad members in reach: a follower found first must not keep the exit shut.
        var hit = LeaderInReach();
        if (hit == null) return;

        _didPickup = true;
        _owner = hit.GameObject;
        var flareTemplate = AssetManager.Instance.LoadTemplate("LightFlare");
        if (flareTemplate != null)
        {
            var flare = GameObject.Instantiate(flareTemplate, Transform);
            flare.Transform.LocalPosition = FlareLocal;
            flare.Transform.LocalScale = FlareScale;
            GOMacros.SetColor(flare, 0, 181, 138, 255);
        }
        var label = GetComponentInChildren<TextMesh>();
        if (label != null) label.Text = LocalizableText.getLocalTextAt("exit_ready");
    }

    Collider2D? LeaderInReach()
    {
        int n = Physics2D.OverlapCircleAll(Transform.Position.Xy(), OpenRadius, _playersMask, _inReach);
        Collider2D? leader = null;
        for (int i = 0; i < n && leader == null; i++)
            if (_inReach[i].GameObject.GetComponent<CharControl>() is { ReceivePlayerInput: true }) leader = _inReach[i];
        _inReach.Clear();
        return leader;
    }

    /// <summary>Ends the stage once, when armed; false in every other case.</summary>
    public bool doExit()
    {
        if (!_didPickup || _gameEnded) return false;
        _gameEnded = true;
        if (_renderer != null)
        {
            _renderer.SortingLayerName = "Characters";
            _renderer.SortingOrder = -2;
        }
        var cam = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<CameraTarget>();
        cam?.ZoomCamera(ZoomSize, ZoomSeconds, Transform.Find("Text")?.GameObject);
        GameEventManager.Instance.ExitStage(_owner);
        return true;
    }
}
