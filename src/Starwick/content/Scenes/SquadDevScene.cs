using System.Collections;
using System.Numerics;
using Starwick.Actors;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Developer scenes "Starwick/Dev/Squad1" … "Squad5": a generated stage of that tile set with a squad of three
/// (a leader and two followers, three different characters) at the entrance, the camera following the leader, and
/// a one-way ledge in the entrance room to drop through. Until squads are built by the run, this is where the
/// squad is played with.
/// </summary>
public static class SquadDevScene
{
    public const string PathPrefix = "Starwick/Dev/Squad";

    /// <summary>Character-table indices of the leader and its two followers.</summary>
    public static readonly int[] Characters = [0, 3, 5];

    public static void Register()
    {
        for (int n = 1; n <= StageArt.SetCount; n++)
        {
            int set = n;
            SceneManager.Register(PathPrefix + set, () => Build(set));
        }
    }

    internal static void Build(int tileSet)
    {
        var cam = RandomMissionScene.Build(tileSet, freeCamera: false);
        cam.AddComponent<DragonBonesManager>();
        var follow = cam.AddComponent<CameraTarget>();
        follow.OrthographicSize = 7f;
        follow.TargetOffset = new Vector3(0f, 1.5f, 0f);
        // Starts after the stage starter: the squad stands at the entrance the generator made.
        cam.AddComponent<DevSquadStarter>();
    }
}

/// <summary>Places the developer squad at the generated entrance and hands the leader to the camera.</summary>
public sealed class DevSquadStarter : Component
{
    const float SquadSpacing = 1.2f;
    const float LedgeHeight = 2.5f;
    const int LedgeWidth = 4;
    const float LedgeThickness = 0.5f;

    /// <summary>The squad, leader first.</summary>
    public readonly List<GameObject> Members = new();

    protected internal override void Start()
    {
        var manager = GetComponent<RoomManager>();
        var template = Resources.Load<GameObject>(PlayerTemplates.TemplatePath);
        if (manager == null || template == null) return;
        var stage = GameObject.Find("GameStage")?.Transform;
        var entrance = manager.EntrancePos;
        // The entrance marker stands above the floor; the squad drops onto it.
        var feet = new Vector3(entrance.X, entrance.Y - 1f, 0f);

        CharControl? leader = null;
        for (int i = 0; i < SquadDevScene.Characters.Length; i++)
        {
            var member = GameObject.Instantiate(template, feet + new Vector3(-SquadSpacing * i, 0f, 0f), stage);
            PlayerTemplates.Dress(member, SquadDevScene.Characters[i]);
            Members.Add(member);
            var control = member.GetComponent<CharControl>()!;
            if (leader == null)
            {
                leader = control;
                continue;
            }
            control.ReceivePlayerInput = false;
            if (control.Controls != null) control.Controls.TouchInput = false;
            control.CloneNumber = 0;
            leader.CloneAdd(member);
        }
        if (GetComponent<CameraTarget>() is { } follow && leader != null) follow.TargetObject = leader.GameObject;
        PlaceLedge(manager, entrance, stage);
        if (leader != null) StartCoroutine(MouseWalksLeader(leader));
    }

    /// <summary>
    /// The stored scheme defaults to the on-screen pad, which is not in this scene: the mouse walks the leader as the
    /// touch joystick instead (set after its input has read the scheme when it first ran).
    /// </summary>
    static IEnumerator MouseWalksLeader(CharControl leader)
    {
        yield return null;
        if (leader.IsAlive() && leader.Controls != null) leader.Controls.TouchInput = true;
    }

    /// <summary>A one-way ledge beside the entrance, inside its room, to try dropping through.</summary>
    static void PlaceLedge(RoomManager manager, Vector3 entrance, Transform? stage)
    {
        foreach (var roomObject in manager.RoomList)
        {
            var room = roomObject.GetComponent<RoomBehaviour>();
            if (room == null) continue;
            var c = roomObject.Transform.Position;
            var half = room.Size / 2f;
            if (MathF.Abs(entrance.X - c.X) > half.X || MathF.Abs(entrance.Y - c.Y) > half.Y) continue;
            // Floor top is one tile above the room's bottom edge.
            float floor = c.Y - half.Y + 1f;
            float x = entrance.X + (entrance.X < c.X ? 3.5f : -3.5f);
            x = Math.Clamp(x, c.X - half.X + 2f + LedgeWidth / 2f, c.X + half.X - 2f - LedgeWidth / 2f);
            var ledge = new GameObject("DropLedge") { Tag = CollisionControl2D.PassPlatformTag, Layer = LayerMask.NameToLayer("Default") };
            ledge.Transform.SetParent(stage, false);
            ledge.Transform.Position = new Vector3(x, floor + LedgeHeight - LedgeThickness / 2f, 0f);
            ledge.AddComponent<BoxCollider2D>().Size = new Vector2(LedgeWidth, LedgeThickness);
            var sprite = ActorArt.Get("tile_pass");
            for (int t = 0; t < LedgeWidth; t++)
            {
                var tile = new GameObject("Tile");
                tile.Transform.SetParent(ledge.Transform, false);
                tile.Transform.LocalPosition = new Vector3(t + 0.5f - LedgeWidth / 2f, 0f, 0f);
                tile.Transform.LocalScale = new Vector3(1f, LedgeThickness, 1f);
                var r = tile.AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
                r.SortingLayerName = "Default";
                r.SortingOrder = 3;
            }
            return;
        }
    }
}
