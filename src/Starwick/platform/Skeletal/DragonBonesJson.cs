/*
 * Turns decoded JSON values into skeleton and atlas objects through two separate entry points that
 * share no state. Within an armature the order of work matters: bones come first, then the skin's
 * displays, then the slots that refer to both, and animations last, since their bone and slot
 * names are resolved through the finished ArmatureData. Missing values get defaults and most
 * malformed entries are passed over, so a partly broken file still gives a result. One Skipped
 * tally travels down the skeleton calls and becomes a single warning at the end.
 */
namespace Starwick.Platform;

using Map = IReadOnlyDictionary<string, object?>;

/// <summary>
/// Reads the skeleton and atlas files of the DragonBones data format (5.x JSON, as decoded by <see cref="Json"/>),
/// the subset our rigs use: bones with translate / rotate / scale, slots with colour multipliers and image displays
/// of the default (first) skin, animations with bone translate / rotate / scale timelines, slot colour and display
/// timelines and draw-order keys; atlases of unrotated "SubTexture" regions. Mesh, nested-armature and bounding-box
/// displays keep their place in their slot and show nothing; IK constraints are left out and curved tweens play
/// straight; one warning per file names what was skipped. Colour offsets, skew timelines and events are not read.
/// Bad input gives null with a warning, never an exception.
/// </summary>
public static class DragonBonesJson
{
    const float DefaultFrameRate = 24f;

    /// <summary>What one file holds that the reader does not play: a count per kind, in the order met, with the first names.</summary>
    sealed class Skipped
    {
        const int NamesShown = 3;

        sealed class Kind(string what)
        {
            public readonly string What = what;
            public readonly List<string> Names = new();
            public int Count;
        }

        /// <summary>
        /// A list rather than a dictionary, so the warning names the kinds in the order they were
        /// first met; there are few enough kinds to scan.
        /// </summary>
        readonly List<Kind> _kinds = new();

        public void Add(string what, string name)
        {
            var kind = _kinds.Find(k => k.What == what);
            if (kind == null) _kinds.Add(kind = new Kind(what));
            kind.Count++;
            // The count rises for each item, but only the first three distinct, non-empty names
            // are kept, which bounds the length of the warning.
            if (name.Length > 0 && kind.Names.Count < NamesShown && !kind.Names.Contains(name)) kind.Names.Add(name);
        }

        public void Warn(string file)
        {
            if (_kinds.Count == 0) return;
            // The ellipsis depends on the count exceeding the names kept, so repeats bring it too:
            // three curved keys in one animation "walk" read 3 curved key(s), played straight
            // ("walk", …).
            var parts = _kinds.Select(k => k.Names.Count == 0 ? $"{k.Count} {k.What}"
                : $"{k.Count} {k.What} (" + string.Join(", ", k.Names.Select(n => $"\"{n}\"")) + (k.Count > k.Names.Count ? ", …)" : ")"));
            Log.Warning($"Skeleton \"{file}\": skipped what this reader does not play: {string.Join("; ", parts)}.");
        }
    }

    public static SkeletonData? ParseSkeleton(object? json)
    {
        if (json is not Map root)
        {
            Log.Warning("Skeleton data is not a JSON object.");
            return null;
        }
        float frameRate = Json.GetFloat(root, "frameRate", DefaultFrameRate);
        // A zero or negative rate counts as missing, so the armatures below inherit a positive
        // fallback.
        if (frameRate <= 0f) frameRate = DefaultFrameRate;
        var skipped = new Skipped();
        var armatures = new List<ArmatureData>();
        var list = Json.GetList(root, "armature");
        // Entries that are not objects are passed over, and a file without armatures still gives a
        // SkeletonData with an empty list; null is kept for a root that is not an object.
        if (list != null)
            foreach (var item in list)
                if (item is Map a) armatures.Add(ParseArmature(a, frameRate, skipped));
        string name = Json.GetString(root, "name");
        // Must follow the loop, when the tally covers every armature in the file.
        skipped.Warn(name);
        return new SkeletonData(name, frameRate, armatures);
    }

    public static TextureAtlasData? ParseAtlas(object? json)
    {
        if (json is not Map root)
        {
            Log.Warning("Texture atlas data is not a JSON object.");
            return null;
        }
        string name = Json.GetString(root, "name");
        var regions = new Dictionary<string, RectF>(StringComparer.Ordinal);
        var list = Json.GetList(root, "SubTexture");
        if (list != null)
            foreach (var item in list)
            {
                if (item is not Map sub) continue;
                string region = Json.GetString(sub, "name");
                if (region.Length == 0) continue;
                // A rotated region is left out of the table entirely, so its name is absent from
                // the atlas rather than mapped to a rectangle that would be read the wrong way
                // round.
                if (Json.GetBool(sub, "rotated"))
                {
                    Log.Warning($"Atlas '{name}': rotated region '{region}' is not supported.");
                    continue;
                }
                // Assigned through the indexer, so a repeated region name takes the last rectangle
                // instead of throwing as Add would.
                regions[region] = new RectF(Json.GetFloat(sub, "x"), Json.GetFloat(sub, "y"), Json.GetFloat(sub, "width"), Json.GetFloat(sub, "height"));
            }
        return new TextureAtlasData(name, Json.GetInt(root, "width"), Json.GetInt(root, "height"), regions);
    }

    static ArmatureData ParseArmature(Map a, float rootFrameRate, Skipped skipped)
    {
        float frameRate = Json.GetFloat(a, "frameRate", rootFrameRate);
        // Falls back to the file's rate, which the caller has already made positive: a file at 30
        // with an armature at 0 plays at 30.
        if (frameRate <= 0f) frameRate = rootFrameRate;
        var bones = ParseBones(Json.GetList(a, "bone"));
        var displays = ParseSkin(Json.GetList(a, "skin"), skipped);
        var ik = Json.GetList(a, "ik");
        if (ik != null)
            foreach (var item in ik)
                if (item is Map constraint) skipped.Add("IK constraint(s)", Json.GetString(constraint, "name"));
        var slots = new List<SlotData>();
        var slotList = Json.GetList(a, "slot");
        if (slotList != null)
            foreach (var item in slotList)
            {
                if (item is not Map s) continue;
                string name = Json.GetString(s, "name");
                // Bone names are resolved to positions in the parent-first list, not in the file's
                // order. An empty parent name finds nothing, because ParseBones keeps only named
                // bones.
                int bone = IndexOf(bones, Json.GetString(s, "parent"));
                if (name.Length == 0 || bone < 0)
                {
                    Log.Warning($"Armature '{Json.GetString(a, "name")}': slot '{name}' has no bone; skipped.");
                    continue;
                }
                displays.TryGetValue(name, out var shown);
                // The index is the count of slots accepted so far, so a skipped slot leaves no gap
                // and Index matches the position in the list. A slot the skin does not mention
                // gets an empty display list, not null.
                slots.Add(new SlotData(name, slots.Count, bone, Json.GetInt(s, "displayIndex", 0), ParseColor(Json.GetMap(s, "color")),
                    shown ?? (IReadOnlyList<DisplayData>)Array.Empty<DisplayData>()));
            }
        var data = new ArmatureData(Json.GetString(a, "name"), frameRate, bones, slots);
        var anims = Json.GetList(a, "animation");
        // Needs the finished data object: ParseAnimation looks up bone and slot indexes in it and
        // takes its frame rate and list sizes.
        if (anims != null)
            foreach (var item in anims)
                if (item is Map anim) data.AddAnimation(ParseAnimation(anim, data, skipped));
        // Only the first action is read, and its name is stored without checking that such an
        // animation exists.
        var actions = Json.GetList(a, "defaultActions");
        if (actions is { Count: > 0 } && actions[0] is Map first)
        {
            string play = Json.GetString(first, "gotoAndPlay");
            if (play.Length > 0) data.DefaultAnimation = play;
        }
        return data;
    }

    /// <summary>
    /// Orders bones so that each parent index is lower than its child's, by repeated passes over
    /// the raw list. With the file order hand (parent arm), arm (parent body), body, the first pass
    /// places body at 0, the second arm at 1 and the third hand at 2.
    /// </summary>
    static List<BoneData> ParseBones(List<object?>? list)
    {
        var raw = new List<(string name, string parent, BoneTransform t)>();
        if (list != null)
            foreach (var item in list)
                if (item is Map b && Json.GetString(b, "name") is { Length: > 0 } name)
                    raw.Add((name, Json.GetString(b, "parent"), ParseTransform(Json.GetMap(b, "transform"))));
        // Parents before children, whatever the file order; a bone whose parent never appears becomes a root.
        var bones = new List<BoneData>(raw.Count);
        var placed = new bool[raw.Count];
        bool progress = true;
        // Each pass must place at least one bone or the loop ends, so a parent cycle cannot keep
        // it running.
        while (bones.Count < raw.Count && progress)
        {
            progress = false;
            for (int i = 0; i < raw.Count; i++)
            {
                if (placed[i]) continue;
                var (name, parent, t) = raw[i];
                int p = parent.Length == 0 ? -1 : IndexOf(bones, parent);
                bool parentKnown = parent.Length == 0 || raw.Exists(r => r.name == parent);
                // Waits only for a parent that is in the file but not placed yet. A bone with no
                // parent, an unknown parent or itself as parent goes on to be placed, with p at -1
                // unless a bone of that name is already in the list.
                if (p < 0 && parentKnown && parent.Length > 0 && parent != name) continue;
                bones.Add(new BoneData(name, bones.Count, p, t));
                placed[i] = true;
                progress = true;
            }
        }
        // A parent cycle: the rest become roots.
        for (int i = 0; i < raw.Count; i++)
            if (!placed[i]) bones.Add(new BoneData(raw[i].name, bones.Count, -1, raw[i].t));
        return bones;
    }

    static Dictionary<string, List<DisplayData>> ParseSkin(List<object?>? skins, Skipped skipped)
    {
        var bySlot = new Dictionary<string, List<DisplayData>>(StringComparer.Ordinal);
        // Returns an empty table rather than null when there is no usable first skin, so the
        // caller can look slots up without a check.
        if (skins is not { Count: > 0 } || skins[0] is not Map skin) return bySlot;
        var slots = Json.GetList(skin, "slot");
        if (slots == null) return bySlot;
        foreach (var item in slots)
        {
            if (item is not Map s) continue;
            var list = new List<DisplayData>();
            var displays = Json.GetList(s, "display");
            if (displays != null)
                foreach (var d in displays)
                {
                    if (d is not Map display) continue;
                    string path = Json.GetString(display, "path"), name = Json.GetString(display, "name");
                    var type = TypeOf(Json.GetString(display, "type"));
                    // An unknown type is tallied under its own text, so two different unknown
                    // types are counted apart.
                    if (type != DisplayType.Image)
                        skipped.Add(type == DisplayType.Other ? $"\"{Json.GetString(display, "type")}\" display(s)" : DisplayKind(type), name);
                    // The path wins over the name as the atlas region to look up. Undrawn types
                    // are added as well, because display timelines choose by position in this list
                    // and dropping one would shift those after it.
                    list.Add(new DisplayData(path.Length > 0 ? path : name, ParseTransform(Json.GetMap(display, "transform")), type));
                }
            bySlot[Json.GetString(s, "name")] = list;
        }
        return bySlot;
    }

    static DisplayType TypeOf(string type) => type switch
    {
        "" or "image" => DisplayType.Image,
        "mesh" => DisplayType.Mesh,
        "armature" => DisplayType.Armature,
        "boundingBox" => DisplayType.BoundingBox,
        _ => DisplayType.Other,
    };

    /// <summary>
    /// Called only for types other than Image and Other, so the last arm stands for bounding boxes.
    /// </summary>
    static string DisplayKind(DisplayType type) => type switch
    {
        DisplayType.Mesh => "mesh display(s)",
        DisplayType.Armature => "armature display(s)",
        _ => "bounding box(es)",
    };

    static AnimationData ParseAnimation(Map a, ArmatureData armature, Skipped skipped)
    {
        // An absent fade becomes -1, which SkeletalAnimation.Play replaces with its default, while
        // an explicit 0 is kept and means no fade.
        float fade = a.ContainsKey("fadeInTime") ? Json.GetFloat(a, "fadeInTime", -1f) : -1f;
        var anim = new AnimationData(Json.GetString(a, "name"), armature.FrameRate, Json.GetInt(a, "duration"),
            Json.GetInt(a, "playTimes", 1), fade, armature.Bones.Count, armature.Slots.Count);
        var bones = Json.GetList(a, "bone");
        if (bones != null)
            foreach (var item in bones)
            {
                if (item is not Map b) continue;
                int bone = armature.BoneIndex(Json.GetString(b, "name"));
                // A timeline for a bone the armature does not have is dropped silently; the index
                // is also the position in the Translate, Rotate and Scale arrays.
                if (bone < 0) continue;
                anim.Translate[bone] = Timeline(Json.GetList(b, "translateFrame"), 2, static (f, v, o) =>
                {
                    v[o] = Json.GetFloat(f, "x");
                    v[o + 1] = Json.GetFloat(f, "y");
                }, skipped, anim.Name);
                anim.Rotate[bone] = Timeline(Json.GetList(b, "rotateFrame"), 1, static (f, v, o) => v[o] = Json.GetFloat(f, "rotate"), skipped, anim.Name);
                // A missing scale axis reads as 1, where translation uses 0, so a key that gives
                // only x leaves y at its neutral size.
                anim.Scale[bone] = Timeline(Json.GetList(b, "scaleFrame"), 2, static (f, v, o) =>
                {
                    v[o] = Json.GetFloat(f, "x", 1f);
                    v[o + 1] = Json.GetFloat(f, "y", 1f);
                }, skipped, anim.Name);
            }
        var slots = Json.GetList(a, "slot");
        if (slots != null)
            foreach (var item in slots)
            {
                if (item is not Map s) continue;
                int slot = armature.SlotIndex(Json.GetString(s, "name"));
                if (slot < 0) continue;
                // The four channels are stored in the order R, G, B, A; a key without a colour map
                // counts as white.
                anim.SlotColor[slot] = Timeline(Json.GetList(s, "colorFrame"), 4, static (f, v, o) =>
                {
                    var c = ParseColor(Json.GetMap(f, "value"));
                    v[o] = c.R;
                    v[o + 1] = c.G;
                    v[o + 2] = c.B;
                    v[o + 3] = c.A;
                }, skipped, anim.Name);
                // Display changes are never tweened.
                anim.SlotDisplay[slot] = Timeline(Json.GetList(s, "displayFrame"), 1, static (f, v, o) => v[o] = Json.GetInt(f, "value", 0),
                    skipped, anim.Name, step: true);
            }
        var zOrder = Json.GetMap(a, "zOrder");
        var keys = Json.GetList(zOrder, "frame");
        if (keys is { Count: > 0 })
        {
            var durations = new float[keys.Count];
            var orders = new int[keys.Count][];
            var pairs = new List<int>();
            for (int i = 0; i < keys.Count; i++)
            {
                var key = keys[i] as Map;
                durations[i] = Json.GetFloat(key, "duration", 1f);
                // The list is reused between keys and must be emptied, or one key's offsets would
                // leak into the next. Each order is built from the slot count and that key's own
                // offsets, not from the previous key's order.
                pairs.Clear();
                var offsets = Json.GetList(key, "zOrder");
                // Numbers arrive as long or double, and a fraction is cut off. Any other value
                // becomes 0 instead of being dropped, so the entries after it keep their places in
                // the flat list.
                if (offsets != null)
                    foreach (var o in offsets) pairs.Add(o is long l ? (int)l : o is double d ? (int)d : 0);
                orders[i] = ZOrderTimeline.OrderFromOffsets(armature.Slots.Count, pairs);
            }
            anim.ZOrder = new ZOrderTimeline(durations, orders);
        }
        return anim;
    }

    /// <summary>
    /// Lays frames out in parallel arrays, with read writing stride values from offset i * stride:
    /// at stride 2, frame 3 fills positions 6 and 7. The sizes meet the length check in the
    /// KeyframeTimeline constructor, which throws otherwise. No frames gives null, meaning the
    /// property has no timeline.
    /// </summary>
    static KeyframeTimeline? Timeline(List<object?>? frames, int stride, Action<Map, float[], int> read, Skipped skipped, string animation,
        bool step = false)
    {
        if (frames is not { Count: > 0 }) return null;
        int n = frames.Count;
        var durations = new float[n];
        var easings = new float[n];
        var values = new float[n * stride];
        var empty = new Dictionary<string, object?>();
        for (int i = 0; i < n; i++)
        {
            // A malformed frame is read as an empty one rather than removed, so it still takes up
            // its default duration of 1 and later keys are not moved earlier by its loss.
            var f = frames[i] as Map ?? empty;
            durations[i] = Json.GetFloat(f, "duration", 1f);
            bool curved = !step && f.ContainsKey("curve");
            if (curved) skipped.Add("curved key(s), played straight", animation);
            // NaN makes Sample hold the value until the next key. That applies to step timelines
            // and to keys with a missing or null tweenEasing, except that a curved key then gets
            // 0, which is linear. A given tweenEasing is used even when the key also has a curve.
            easings[i] = step || !f.ContainsKey("tweenEasing") || f["tweenEasing"] == null
                ? curved ? 0f : float.NaN
                : Json.GetFloat(f, "tweenEasing");
            read(f, values, i * stride);
        }
        return new KeyframeTimeline(stride, durations, easings, values);
    }

    /// <summary>
    /// No transform at all means identity, and a missing scale reads as 1, since 0 would collapse
    /// the bone or display to nothing.
    /// </summary>
    static BoneTransform ParseTransform(Map? t)
    {
        if (t == null) return BoneTransform.Identity;
        return new BoneTransform
        {
            X = Json.GetFloat(t, "x"),
            Y = Json.GetFloat(t, "y"),
            SkX = Json.GetFloat(t, "skX"),
            SkY = Json.GetFloat(t, "skY"),
            ScX = Json.GetFloat(t, "scX", 1f),
            ScY = Json.GetFloat(t, "scY", 1f),
        };
    }

    static SlotColor ParseColor(Map? c)
    {
        if (c == null) return SlotColor.White;
        // Multipliers are percentages: 50 gives 0.5, a missing channel counts as 100 and gives 1,
        // and 150 is clamped to 1.
        static float Pct(Map m, string k) => Math.Clamp(Json.GetFloat(m, k, 100f) / 100f, 0f, 1f);
        return new SlotColor(Pct(c, "rM"), Pct(c, "gM"), Pct(c, "bM"), Pct(c, "aM"));
    }

    /// <summary>
    /// ParseBones calls this on the list it is still filling, so there -1 can also mean that the
    /// parent is not placed yet. With duplicate names the earliest placed bone wins.
    /// </summary>
    static int IndexOf(List<BoneData> bones, string name)
    {
        for (int i = 0; i < bones.Count; i++) if (bones[i].Name == name) return i;
        return -1;
    }
}
