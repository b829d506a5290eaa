using System.Numerics;
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// "Starwick/TitleScreen": under "GameStage" three bare rooms of the orbital set ("Room1" … "Room3": floor, ceiling,
/// end walls and back wall) and three backdrop panels ("4", "5", "6"), the title over them; its loop dresses the
/// rooms and hands over to the main menu. "Starwick/Dev/TitleLoop" is the same scene kept on screen.
/// </summary>
public static class TitleScene
{
    public const string Path = UISceneHandler.SceneFolder + "TitleScreen";
    public const string DevPath = UISceneHandler.SceneFolder + "Dev/TitleLoop";
    const int ArtSet = 1;
    const int RoomWidth = 16, RoomHeight = 8;
    const float CameraSize = 6.4f;
    // Above the rooms' centre: the title sits over them in open space.
    static readonly Vector3 CameraPosition = new(4f, 1.6f, -10f);
    const float BackdropUnits = 40f;

    public static void Register()
    {
        SceneManager.Register(Path, () => Build(keepLooping: false));
        SceneManager.Register(DevPath, () => Build(keepLooping: true));
    }

    static void Build(bool keepLooping)
    {
        var theme = StageArt.Themes[ArtSet - 1];
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = theme.SkyTop;
        cam.Transform.Position = CameraPosition;
        cam.AddComponent<UISceneHandler>();
        cam.AddComponent<AudioManager>();
        var looper = cam.AddComponent<TitleLooper>();
        if (keepLooping) looper.MenuScene = null;

        var stage = new GameObject("GameStage");
        var sheet = Resources.Load<SpriteSheet>(StageArt.AtlasPath(ArtSet))!;
        var sky = Resources.Load<Sprite>(StageArt.SpritePath(ArtSet, "outerBackground"))!;
        for (int i = 0; i < 3; i++)
        {
            var panel = new GameObject((4 + i).ToString(System.Globalization.CultureInfo.InvariantCulture));
            panel.Transform.SetParent(stage.Transform, false);
            float scale = BackdropUnits / sky.Size.X;
            panel.Transform.LocalPosition = new Vector3(BackdropUnits * i, 0f, 0f);
            panel.Transform.LocalScale = new Vector3(scale, scale, 1f);
            var r = panel.AddComponent<SpriteRenderer>();
            r.Sprite = sky;
            r.SortingLayerName = "Background";
            r.SortingOrder = -100;
        }
        for (int i = 0; i < 3; i++) BuildRoom(stage.Transform, "Room" + (i + 1), sheet, i);

        var canvas = UiElement.CreateCanvas("Canvas", 10);
        var title = UiElement.Create("Title", canvas, new Vector2(1000f, 140f), new Vector2(0f, 250f)).GameObject.AddComponent<Text>();
        title.Content = "STARWICK";
        title.FontSize = 110f;
        title.Alignment = TextAnchor.MiddleCenter;
        title.Color = Palette.Hex(0xFFD23C);
        title.Outline = 6f;
        title.OutlineColor = Palette.Hex(0x3A1A00);
        title.RaycastTarget = false;
    }

    /// <summary>The level design of one title room: walls of the set's tiles and the back wall behind them.</summary>
    static void BuildRoom(Transform stage, string name, SpriteSheet sheet, int seed)
    {
        var room = new GameObject(name);
        room.Transform.SetParent(stage, false);
        BackWall(room.Transform);
        var tiles = new GameObject("Static");
        tiles.Transform.SetParent(room.Transform, false);
        float a = RoomWidth / 2f, b = RoomHeight / 2f;
        for (int x = 0; x < RoomWidth; x++)
        {
            bool end = x == 0 || x == RoomWidth - 1;
            string floor = end ? "corner" : "floor" + (1 + (x + seed) % 5);
            Tile(tiles.Transform, sheet, floor, -a + 0.5f + x, -b + 0.5f);
            Tile(tiles.Transform, sheet, end ? "corner" : "floor" + (1 + (x + seed + 2) % 5), -a + 0.5f + x, b - 0.5f);
        }
        for (int y = 1; y < RoomHeight - 1; y++)
        {
            // The end walls stop short of the floor so each room shows its doorway to the next.
            if (y <= 3) continue;
            Tile(tiles.Transform, sheet, "left", -a + 0.5f, -b + 0.5f + y);
            Tile(tiles.Transform, sheet, "right", a - 0.5f, -b + 0.5f + y);
        }
    }

    /// <summary>The set's back-wall picture in 4-unit tiles over the room's area.</summary>
    static void BackWall(Transform room)
    {
        var texture = Resources.Load<Texture2D>(StageArt.SpritePath(ArtSet, "roomBackground"))!;
        var sprite = new Sprite(texture, new RectF(0, 0, texture.Width, texture.Height), Vector2.Zero, texture.Width / RoomAreaTiling.TileUnits, "roomBackground");
        var wall = new GameObject("RoomArea");
        wall.Transform.SetParent(room, false);
        for (float y = -RoomHeight / 2f; y < RoomHeight / 2f; y += RoomAreaTiling.TileUnits)
            for (float x = -RoomWidth / 2f; x < RoomWidth / 2f; x += RoomAreaTiling.TileUnits)
            {
                var tile = new GameObject("Wall");
                tile.Transform.SetParent(wall.Transform, false);
                tile.Transform.LocalPosition = new Vector3(x, y, 2f);
                var r = tile.AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
                r.SortingLayerName = "Background";
            }
    }

    static void Tile(Transform parent, SpriteSheet sheet, string sprite, float x, float y)
    {
        var go = new GameObject("Wall");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sheet.Get(sprite);
        r.SortingLayerName = "Default";
    }
}
