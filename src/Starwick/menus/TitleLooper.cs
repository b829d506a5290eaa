using System.Numerics;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Menus;

/// <summary>
/// The title loop: three hand-placed rooms are dressed and lit by the room generator's own routines and scroll to
/// the left for ever (a room that leaves on the left comes back on the right), the backgrounds drift with them, and
/// the main menu is loaded at once.
/// </summary>
public sealed class TitleLooper : Component
{
    const float ScrollSpeed = 5f;
    const float FirstX = -6f;
    const float Spacing = 19f;
    const float WrapAtX = -25f;
    const float WrapToX = 32f;
    static readonly Vector2 RoomSize = new(16f, 8f);

    static readonly string[] RoomNames = ["Room1", "Room2", "Room3"];
    static readonly string[] BackgroundNames = ["4", "5", "6"];

    readonly List<Transform> _rooms = new();
    readonly List<Transform> _backgrounds = new();

    /// <summary>Loaded when the loop starts; null keeps the loop on screen (the developer's look at it).</summary>
    public string? MenuScene = "Starwick/MainMenu";

    public IReadOnlyList<Transform> Rooms => _rooms;

    protected internal override void Start()
    {
        var stage = GameObject.Find("GameStage");
        if (stage != null)
        {
            Collect(stage.Transform, RoomNames, _rooms);
            Collect(stage.Transform, BackgroundNames, _backgrounds);
        }
        for (int i = 0; i < _rooms.Count; i++)
        {
            var room = _rooms[i];
            room.LocalPosition = new Vector3(FirstX + Spacing * i, 0f, 0f);
            var behaviour = room.GameObject.AddComponent<RoomBehaviour>();
            behaviour.Size = RoomSize;
            behaviour.MakeDoodads(true);
            behaviour.MakeLights();
        }
        AnalyticsManager.Instance.LogFTUEGeneric("First Screen");
        if (MenuScene != null) SceneManager.LoadScene(MenuScene);
    }

    static void Collect(Transform stage, string[] names, List<Transform> into)
    {
        for (int i = 0; i < names.Length; i++)
        {
            var t = stage.Find(names[i]);
            if (t != null) into.Add(t);
        }
    }

    protected internal override void Update()
    {
        float step = ScrollSpeed * Time.DeltaTime;
        for (int i = 0; i < _rooms.Count; i++)
        {
            var p = _rooms[i].LocalPosition;
            p.X -= step;
            if (p.X <= WrapAtX) p.X = WrapToX;
            _rooms[i].LocalPosition = p;
        }
        for (int i = 0; i < _backgrounds.Count; i++)
        {
            var p = _backgrounds[i].LocalPosition;
            p.X -= step;
            _backgrounds[i].LocalPosition = p;
        }
    }
}
