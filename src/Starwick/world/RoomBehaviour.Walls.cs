/*
 * Lines a room's edges with tiles and then furnishes it, placing pieces in room-local coordinates
 * and testing them with physics queries in stage space. MakeWalls fills _walls and _doorObjects
 * and ends with MakeLights; it has to finish for the whole stage before the first
 * CleanUpHangingWalls, which inspects neighbours' tiles and areas. MakeDoodads and MakeCrates
 * follow, because outside title mode they raycast down and need a hit that is still listed in
 * _walls. Sprites are looked up by name in _atlas, and a missing template or sprite skips that
 * piece or leaves its look unchanged.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

// The dressing of a room: wall and door tiles along its edges, the clean-up of shared rows, lights, crates and
// floor decorations. Runs once per room after the generator has laid out every room.
public sealed partial class RoomBehaviour
{
    /// <summary>
    /// In a room of even size, tile centres sit on half units and door spots on whole ones, so a
    /// reach of 3 covers offsets 0.5, 1.5 and 2.5 to both sides: six door tiles.
    /// </summary>
    const float DoorwayRadius = 3f;
    /// <summary>
    /// Also reaches offset 3.5, which adds one frame tile at each end of the opening.
    /// </summary>
    const float DoorFrameRadius = 4f;
    const float LightDrop = 2.5f;
    const float LightParallax = 0.01f;
    const float CrateSpacing = 1.5f;
    const float CrateLift = 1.75f;
    const float DoodadLift = 0.75f - 0.00625f;
    const float DoodadProbeSpread = 1.5f;
    const float CivilianLift = 2f;

    /// <summary>
    /// Query buffers shared by all rooms. Hits must be read before the next query on the same list;
    /// PointHits serves both IsInOtherRoom and CleanUpHangingWalls.
    /// </summary>
    static readonly List<Collider2D> AreaHits = new();
    static readonly List<Collider2D> PointHits = new();
    static readonly List<Collider2D> HangingCandidates = new();

    public void MakeWalls()
    {
        // createPregenerated does not load the atlas, so it has to be loaded before the tiles ask
        // for sprites.
        initSpriteSheet();
        int f = 0;
        int w = (int)Size.X, h = (int)Size.Y;
        float a = Size.X / 2f, b = Size.Y / 2f;
        var wall = AssetManager.Instance.LoadTemplate(_roomPath);
        var door = AssetManager.Instance.LoadTemplate("RoomDoor");
        var shadow = AssetManager.Instance.LoadTemplate("RoomShadow");

        for (int i = 0; i < w; i++)
            PlaceRowTile(new Vector2(-a + 0.5f + i, -b + 0.5f), i == 0 || i == w - 1, WallLoc.BOTTOM, ref f, wall, door, shadow);
        // The rows already hold the corners, so a column has h - 2 tiles: for h = 8, y runs from
        // -2.5 to 2.5.
        for (int i = 0; i <= h - 3; i++)
            PlaceColumnTile(new Vector2(-a + 0.5f, -b + 1.5f + i), WallLoc.LEFT, wall, door);
        for (int i = 0; i < w; i++)
            PlaceRowTile(new Vector2(-a + 0.5f + i, b - 0.5f), i == 0 || i == w - 1, WallLoc.TOP, ref f, wall, door, shadow);
        for (int i = 0; i <= h - 3; i++)
            PlaceColumnTile(new Vector2(a - 0.5f, -b + 1.5f + i), WallLoc.RIGHT, wall, door);

        for (int i = 0; i < _doorObjects.Count; i++) HideDoor(_doorObjects[i]);
        MakeLights();
    }

    void PlaceRowTile(Vector2 p, bool corner, WallLoc side, ref int f, GameObject? wall, GameObject? door, GameObject? shadow)
    {
        // Corners are ruled out first, so a corner stays a wall tile even when a doorway reaches
        // that far.
        if (!corner && InDoorRange(p, DoorwayRadius, side))
        {
            PlaceDoor(p, side, door);
            return;
        }
        string sprite;
        if (corner || InDoorRange(p, DoorFrameRadius, WallLoc.ALL)) sprite = "corner";
        else
        {
            // A 1 is followed by 4 and then 5, so these three form a run; in other cases the next
            // number is drawn from 1 to 3. Doorways and corners leave f unchanged, so a run
            // resumes beyond the gap and even carries over from the bottom row to the top row.
            f = f == 1 ? 4 : f == 4 ? 5 : Rng.Range(1, 4);
            sprite = "floor" + f;
        }
        var tile = PlaceWall(p, side, sprite, wall);
        if (tile == null) return;
        if (corner) tile.GetComponent<WallProperties>()!.IsCorner = true;
        if (shadow != null && !IsInOtherRoom(p))
        {
            var s = GameObject.Instantiate(shadow, tile.Transform);
            s.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        }
    }

    void PlaceColumnTile(Vector2 p, WallLoc side, GameObject? wall, GameObject? door)
    {
        if (InDoorRange(p, DoorwayRadius, side))
        {
            PlaceDoor(p, side, door);
            return;
        }
        string sprite = InDoorRange(p, DoorFrameRadius, WallLoc.ALL) ? "corner" : side == WallLoc.LEFT ? "left" : "right";
        PlaceWall(p, side, sprite, wall);
    }

    /// <summary>
    /// Door tiles go under the room itself and into _doorObjects, not into _walls, so the floor
    /// checks of crates and doodads do not accept them.
    /// </summary>
    void PlaceDoor(Vector2 p, WallLoc side, GameObject? template)
    {
        if (template == null) return;
        var go = GameObject.Instantiate(template, Transform);
        go.Transform.LocalPosition = new Vector3(p, 0f);
        var props = go.GetComponent<WallProperties>() ?? go.AddComponent<WallProperties>();
        props.Parent = this;
        props.Location = side;
        props.IsDoor = true;
        _doorObjects.Add(go);
    }

    /// <summary>
    /// Adds WallProperties when the template has none, because the clean-up skips tiles without it.
    /// A sprite name missing from the atlas leaves the template's own sprite.
    /// </summary>
    GameObject? PlaceWall(Vector2 p, WallLoc side, string sprite, GameObject? template)
    {
        if (template == null) return null;
        var go = GameObject.Instantiate(template, StaticRoot);
        go.Transform.LocalPosition = new Vector3(p, 0f);
        var props = go.GetComponent<WallProperties>() ?? go.AddComponent<WallProperties>();
        props.Parent = this;
        props.Location = side;
        var r = go.GetComponent<SpriteRenderer>();
        if (r != null && _atlas.TryGetValue(sprite, out var s)) r.Sprite = s;
        _walls.Add(go);
        return go;
    }

    /// <summary>
    /// The zero scale matters: SetDoorsEnabled(true) tweens the door up to full size from here.
    /// </summary>
    static void HideDoor(GameObject door)
    {
        GOMacrosSetVisible(door, false);
        door.Transform.LocalScale = Vector3.Zero;
        door.SetActive(false);
    }

    /// <summary>Whether a tile lies within a doorway (radius 3) or its frame (radius 4) of one of the room's doors.</summary>
    internal bool InDoorRange(Vector2 p, float r, WallLoc s)
    {
        // A door's wall is found by comparing its position exactly with the spots in _doorLocs, so
        // DoorPositions must hold those values unaltered. The 0.5 limit across the wall fits the
        // edge tiles: with Size.Y = 8 the bottom door is at y = -4 and its row at -3.5.
        for (int i = 0; i < DoorPositions.Count; i++)
        {
            var d = DoorPositions[i];
            bool vertical = d == _doorLocs.bottom || d == _doorLocs.top;
            bool horizontal = d == _doorLocs.left || d == _doorLocs.right;
            if (vertical && (s == WallLoc.ALL || s == WallLoc.TOP || s == WallLoc.BOTTOM)
                && MathF.Abs(p.X - d.X) <= r && MathF.Abs(p.Y - d.Y) <= 0.5f) return true;
            if (horizontal && (s == WallLoc.ALL || s == WallLoc.LEFT || s == WallLoc.RIGHT)
                && MathF.Abs(p.Y - d.Y) <= r && MathF.Abs(p.X - d.X) <= 0.5f) return true;
        }
        return false;
    }

    /// <summary>
    /// The room's own area counts as one hit, so two or more mean a neighbour covers the point. The
    /// end columns answer false at once, which lets corner tiles keep their shadow.
    /// </summary>
    bool IsInOtherRoom(Vector2 p)
    {
        float a = Size.X / 2f;
        if (p.X == -a + 0.5f || p.X == a - 0.5f) return false;
        return Physics2D.OverlapPointAll(WorldPoint(p), LayerMask.GetMask("Rooms"), PointHits) >= 2;
    }

    /// <summary>
    /// Adds the position only, so the result holds for a room that is neither rotated nor scaled.
    /// </summary>
    Vector2 WorldPoint(Vector2 local)
    {
        var pos = Transform.Position;
        return new Vector2(pos.X + local.X, pos.Y + local.Y);
    }

    /// <summary>
    /// Tiles in a row or column shared with a neighbour are either kept (this room owns them), turned into hidden
    /// door tiles of the neighbour (so its lock still closes the wall) or removed.
    /// </summary>
    public void CleanUpHangingWalls()
    {
        var pos = Transform.Position;
        int mask = LayerMask.GetMask("Obstacles", "Traps");
        int rooms = LayerMask.GetMask("Rooms");
        // Finds colliders that touch the area, so a neighbour's edge tile can be a candidate
        // although its centre lies outside this room.
        Physics2D.OverlapBoxAll(new Vector2(pos.X, pos.Y), Size, 0f, mask, AreaHits);
        HangingCandidates.Clear();
        HangingCandidates.AddRange(AreaHits);
        var doorTemplate = AssetManager.Instance.LoadTemplate("RoomDoor");

        for (int c = 0; c < HangingCandidates.Count; c++)
        {
            var col = HangingCandidates[c];
            // Tiles are destroyed while the list is walked, so an entry can be dead by the time it
            // is reached.
            if (!col.IsAlive()) continue;
            var props = col.GetComponent<WallProperties>();
            if (props == null || props.IsDoor || props.Parent == null) continue;
            // Generate renames each room just before cleaning it, so rooms later in the chain are
            // still called "Room".
            string owner = props.Parent.Name;
            if (!owner.Contains("ROOM_") && !owner.Contains("Room")) continue;

            var tilePos = col.Transform.Position;
            Physics2D.OverlapPointAll(new Vector2(tilePos.X, tilePos.Y), rooms, PointHits);
            var damage = col.GetComponent<ObstacleDamage>();
            // A second room area over the centre is enough for a plain tile, while a corner needs
            // a third. Anything with ObstacleDamage goes on to the room check regardless.
            bool hangs = (PointHits.Count >= 2 && !props.IsCorner) || PointHits.Count > 2 || damage != null;
            if (!hangs) continue;

            bool kept = false;
            for (int i = 0; i < PointHits.Count; i++)
            {
                var room = PointHits[i].GetComponent<RoomBehaviour>();
                if (room == null) continue;
                // This room is among the hits when the tile's centre lies in its area, so such a
                // tile is kept. Only X is compared, so a room centred on the same column keeps it
                // too.
                if (room.CenterPosition.X == CenterPosition.X)
                {
                    kept = true;
                    break;
                }
                if (doorTemplate != null)
                {
                    // The neighbour's own MakeWalls has already run, so the new door must be
                    // hidden here; addDoor then puts it under that room's SetDoorsEnabled.
                    var door = GameObject.Instantiate(doorTemplate, room.Transform);
                    door.Transform.Position = tilePos;
                    var doorProps = door.GetComponent<WallProperties>() ?? door.AddComponent<WallProperties>();
                    doorProps.IsDoor = true;
                    HideDoor(door);
                    room.addDoor(door);
                    doorProps.Parent = room;
                }
                if (damage != null) GameObject.Destroy(col.GameObject);
            }
            if (!kept)
            {
                // Either room may list the tile, so both lists drop it. It is destroyed at once
                // because the raycasts of MakeDoodads and MakeCrates follow directly and must not
                // hit it.
                _walls.Remove(col.GameObject);
                props.Parent._walls.Remove(col.GameObject);
                GameObject.DestroyImmediate(col.GameObject);
            }
        }
    }

    public void MakeLights()
    {
        int w = (int)Size.X;
        float a = Size.X / 2f, b = Size.Y / 2f;
        // After one smoothing pass a value above 2 needs two neighbouring draws of 3 or more,
        // about one chance in four.
        var values = RandomList(w, 0, 5);
        Smooth(values);
        var template = AssetManager.Instance.LoadTemplate(_doodadPath);
        var flare = AssetManager.Instance.LoadTemplate("LightFlare");
        if (template == null) return;
        for (int i = 2; i < w - 2; i += 2)
        {
            if (values[i] <= 2) continue;
            var light = GameObject.Instantiate(template, Transform);
            int m = Rng.Range(1, 3);
            SetSprite(light, "light_" + m.ToString("D4"));
            light.Name = "Light_" + i + "_" + values[i];
            // For a width of 16, i runs from 2 to 12 and x from -5 to 5, evenly about the centre.
            light.Transform.LocalPosition = new Vector3(i + MathF.Floor(1f - a), b - LightDrop, 0f);
            light.AddComponent<BoxCollider2D>();
            var parallax = light.GetComponent<CameraParallax>();
            if (parallax != null) parallax.XFactor = LightParallax;
            if (flare != null)
            {
                var glow = GameObject.Instantiate(flare, light.Transform);
                glow.Transform.LocalPosition = Vector3.Zero;
                SetSprite(glow, "light_flare");
            }
        }
    }

    public void MakeCrates()
    {
        if (Manager == null || Manager.ObstacleBias == 0f) return;
        float a = Size.X / 2f, b = Size.Y / 2f;
        // Counts up to Size.X / 1.5 - 2, rounded up: 9 for a width of 16. The loop below skips
        // three columns at each end, so rooms up to 12 wide get no crates.
        int count = 0;
        while (count < Size.X / CrateSpacing - 2f) count++;
        var values = RandomList(count, 0, 3);
        // Three passes leave values[i] as the smallest of draws i to i + 3, so one low draw also
        // lowers the three columns before it.
        Smooth(values);
        Smooth(values);
        Smooth(values);
        var template = AssetManager.Instance.LoadTemplate(_cratesPath);
        if (template == null) return;
        int obstacles = LayerMask.GetMask("Obstacles");
        for (int i = 3; i < values.Length - 3; i++)
        {
            for (int k = 0; k < values[i]; k++)
            {
                var spot = new Vector2(CrateSpacing * i - a + 0.5f, k - b + CrateLift);
                // The first obstacle within one unit below must be in this room's _walls, which
                // rules out open doorways and tiles of neighbours.
                var hit = Physics2D.Raycast(WorldPoint(spot), new Vector2(0f, -1f), 1f, obstacles);
                if (!hit || !_walls.Contains(hit.GameObject!)) continue;
                var crate = GameObject.Instantiate(template, StaticRoot);
                crate.Name = "Crate";
                SetSprite(crate, "crate" + Rng.Range(1, 4));
                crate.Transform.LocalPosition = new Vector3(spot, 0f);
            }
        }
    }

    public void MakeDoodads(bool title)
    {
        // Lets the method run on a room whose sheet was not loaded by an earlier step.
        if (_atlas.Count == 0) initSpriteSheet();
        int w = (int)Size.X;
        float a = Size.X / 2f, b = Size.Y / 2f;
        var values = RandomList(w, 0, 5);
        Smooth(values);
        var doodad = AssetManager.Instance.LoadTemplate(_doodadPath);
        var civilian = AssetManager.Instance.LoadTemplate("Civilian");
        int obstacles = LayerMask.GetMask("Obstacles");
        for (int i = 2; i < w - 2; i += 2)
        {
            int v = values[i];
            if (v <= 1) continue;
            var spot = new Vector2(i + MathF.Floor(1f - a), DoodadLift - b);
            // The floor must be present 1.5 units to both sides as well as below, which keeps
            // doodads off the edge of an opening. Title mode places them without looking for a
            // floor.
            if (!title)
            {
                var down = new Vector2(0f, -1f);
                var left = Physics2D.Raycast(WorldPoint(spot + new Vector2(-DoodadProbeSpread, 1f)), down, 1f, obstacles);
                var mid = Physics2D.Raycast(WorldPoint(spot + new Vector2(0f, 1f)), down, 1f, obstacles);
                var right = Physics2D.Raycast(WorldPoint(spot + new Vector2(DoodadProbeSpread, 1f)), down, 1f, obstacles);
                if (!left || !mid || !right || !_walls.Contains(mid.GameObject!)) continue;
            }
            // Draws 1 to 5: 5 stands for a civilian, the rest pick a doodad look. Without a
            // civilian template the spot stays empty.
            int k = Rng.Range(1, 6);
            if (k == 5)
            {
                if (civilian == null) continue;
                var unit = GameObject.Instantiate(civilian, Transform);
                unit.Name = "Civilian_" + i + "_" + v;
                unit.Transform.LocalPosition = new Vector3(spot.X, spot.Y + CivilianLift, 0f);
                continue;
            }
            if (doodad == null) continue;
            var go = GameObject.Instantiate(doodad, Transform);
            // For k = 3 the starting sprite is "dest_0030", and "dest_0031" to "dest_0033" are
            // handed to DoodadLife in that order; names not in the atlas are left out.
            string look = "dest_" + k.ToString("D3");
            SetSprite(go, look + "0");
            var life = go.GetComponent<DoodadLife>();
            if (life != null)
                for (int stage = 1; stage <= 3; stage++)
                    if (_atlas.TryGetValue(look + stage, out var s)) life.Sprites.Add(s);
            go.Name = "Doodad_" + i + "_" + v;
            go.Transform.LocalPosition = new Vector3(spot, 0f);
            var box = go.AddComponent<BoxCollider2D>();
            box.IsTrigger = true;
        }
    }

    /// <summary>
    /// Marks the room's static tiles as done. The renderer already draws sprites of one sheet in one batch, so there
    /// is nothing left to combine.
    /// </summary>
    public void MakeStatic() { }

    void SetSprite(GameObject go, string name)
    {
        var r = go.GetComponent<SpriteRenderer>();
        if (r != null && _atlas.TryGetValue(name, out var s)) r.Sprite = s;
    }

    /// <summary>count whole numbers from min to max, both included.</summary>
    internal static int[] RandomList(int count, int min, int max)
    {
        // A negative count gives an empty list, which Smooth also accepts.
        var list = new int[Math.Max(0, count)];
        for (int i = 0; i < list.Length; i++) list[i] = Rng.Range(min, max + 1);
        return list;
    }

    /// <summary>One pass: each element but the last becomes the smaller of itself and its (not yet replaced) successor.</summary>
    internal static void Smooth(int[] values)
    {
        // Going upwards reads each successor before it changes: 5, 3, 4, 1 becomes 3, 3, 1, 1.
        // Going downwards would spread the 1 over the whole list.
        for (int i = 0; i < values.Length - 1; i++)
            values[i] = Math.Min(values[i], values[i + 1]);
    }
}
