/*
 * Collects the keyframes of one animation and writes them as DragonBones JSON. RigBuilder.Clip
 * creates the object, the chained methods store keys at absolute frames in y-up, anticlockwise
 * terms, and RigBuilder.SkeletonJson later calls Write, which turns frames into durations and
 * flips the signs. Bones and slots must be on the rig before a clip keys them, because the lookups
 * check the rig and throw. A bone or slot holds one key array per kind, so a second Move on the
 * same bone replaces the first, while Order calls add up.
 */
using System.Text.Json;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>One animation of a <see cref="RigBuilder"/> rig: keys per bone and slot at absolute frames.</summary>
public sealed class Clip
{
    /// <summary>The format's easing: 0 linear, 2 ease in and out (the default: soft cartoon motion), NaN holds.</summary>
    public float Easing { get; set; } = 2f;

    readonly RigBuilder _rig;
    readonly Dictionary<string, BoneKeys> _bones = new(StringComparer.Ordinal);
    readonly Dictionary<string, SlotKeys> _slots = new(StringComparer.Ordinal);
    /// <summary>
    /// Filled in call order; Write sorts it by frame before working out durations.
    /// </summary>
    readonly List<(int frame, (string slot, int shift)[] moves)> _order = new();

    /// <summary>
    /// Null means the clip has no keys of that kind for the bone, and Write then leaves the whole
    /// track out. Each tuple ends with the easing that was current when the keys were given.
    /// </summary>
    sealed class BoneKeys
    {
        public (int f, float x, float y, float e)[]? Move, Scale;
        public (int f, float r, float e)[]? Turn;
    }

    /// <summary>
    /// Show has no easing field because a display index switches in one step and cannot be tweened.
    /// </summary>
    sealed class SlotKeys
    {
        public (int f, Color c, float e)[]? Tint;
        public (int f, int d)[]? Show;
    }

    internal Clip(RigBuilder rig, string name, int frames, int playTimes, float fadeIn)
    {
        _rig = rig;
        Name = name;
        // At least one frame, so a zero or negative length still gives a clip with a duration of
        // 1.
        Frames = Math.Max(1, frames);
        PlayTimes = playTimes;
        FadeIn = fadeIn;
    }

    public string Name { get; }
    public int Frames { get; }
    public int PlayTimes { get; }
    public float FadeIn { get; }

    /// <summary>Offsets of the bone from its setup place (pixels, y up).</summary>
    public Clip Move(string bone, params (int frame, float x, float y)[] keys)
    {
        // Easing is copied into the keys here, so setting the property afterwards changes only
        // later calls. That lets one clip mix linear and eased tracks, but the property has to be
        // set before the keys it is meant for.
        Keys(bone).Move = Array.ConvertAll(keys, k => (k.frame, k.x, k.y, Easing));
        return this;
    }

    /// <summary>Degrees added to the bone's setup angle (anticlockwise).</summary>
    public Clip Turn(string bone, params (int frame, float degrees)[] keys)
    {
        Keys(bone).Turn = Array.ConvertAll(keys, k => (k.frame, k.degrees, Easing));
        return this;
    }

    /// <summary>Scale factors of the bone.</summary>
    public Clip Stretch(string bone, params (int frame, float x, float y)[] keys)
    {
        Keys(bone).Scale = Array.ConvertAll(keys, k => (k.frame, k.x, k.y, Easing));
        return this;
    }

    /// <summary>Colour multipliers of a slot (replacing its setup colour while the clip plays).</summary>
    public Clip Tint(string slot, params (int frame, Color color)[] keys)
    {
        SlotKeysOf(slot).Tint = Array.ConvertAll(keys, k => (k.frame, k.color, Easing));
        return this;
    }

    /// <summary>Which display of a slot shows from each key on (-1 hides).</summary>
    public Clip Show(string slot, params (int frame, int display)[] keys)
    {
        // Keeps the caller's array itself, as no easing has to be added to the keys.
        SlotKeysOf(slot).Show = keys;
        return this;
    }

    /// <summary>Draw-order changes from a frame on: slots moved by a number of places (positive toward the front).</summary>
    public Clip Order(int frame, params (string slot, int shift)[] moves)
    {
        _order.Add((frame, moves));
        return this;
    }

    BoneKeys Keys(string bone)
    {
        // A misspelt bone name fails here, at the call that keys it, with the rig's name in the
        // message.
        if (!_rig.HasBone(bone)) throw new ArgumentException($"Rig '{_rig.Name}' has no bone '{bone}'.");
        if (!_bones.TryGetValue(bone, out var k)) _bones[bone] = k = new BoneKeys();
        return k;
    }

    SlotKeys SlotKeysOf(string slot)
    {
        if (!_rig.HasSlot(slot)) throw new ArgumentException($"Rig '{_rig.Name}' has no slot '{slot}'.");
        if (!_slots.TryGetValue(slot, out var k)) _slots[slot] = k = new SlotKeys();
        return k;
    }

    /// <summary>
    /// Leaves the stored keys in the rig's own terms and converts only while writing. Tracks are
    /// written as lengths between neighbouring keys, not as frame numbers, so bone and slot keys
    /// are expected in rising order with the first one at frame 0.
    /// </summary>
    internal void Write(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteString("name", Name);
        w.WriteNumber("duration", Frames);
        w.WriteNumber("playTimes", PlayTimes);
        // A negative fade, the default of RigBuilder.Clip, means unset and leaves the field out;
        // zero is written as a real value.
        if (FadeIn >= 0f) w.WriteNumber("fadeInTime", FadeIn);
        w.WriteStartArray("bone");
        foreach (var (bone, k) in _bones)
        {
            w.WriteStartObject();
            w.WriteString("name", bone);
            if (k.Move != null) Frames2(w, "translateFrame", k.Move, "x", "y", flipY: true);
            if (k.Turn != null)
            {
                w.WriteStartArray("rotateFrame");
                for (int i = 0; i < k.Turn.Length; i++)
                {
                    w.WriteStartObject();
                    WriteTiming(w, i, k.Turn.Length, k.Turn[i].f, i + 1 < k.Turn.Length ? k.Turn[i + 1].f : Frames, k.Turn[i].e);
                    // The sign turns the anticlockwise angle into the format's clockwise one: a
                    // key of 30 is written as -30.
                    w.WriteNumber("rotate", RigBuilder.Round(-k.Turn[i].r));
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            if (k.Scale != null) Frames2(w, "scaleFrame", k.Scale, "x", "y", flipY: false);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("slot");
        foreach (var (slot, k) in _slots)
        {
            w.WriteStartObject();
            w.WriteString("name", slot);
            if (k.Show != null)
            {
                w.WriteStartArray("displayFrame");
                for (int i = 0; i < k.Show.Length; i++)
                {
                    w.WriteStartObject();
                    // For keys (0, 0) and (3, -1) the durations are 3 and 0: display 0 shows for
                    // three frames, then the slot stays hidden to the end of the clip.
                    w.WriteNumber("duration", Duration(i, k.Show.Length, k.Show[i].f, i + 1 < k.Show.Length ? k.Show[i + 1].f : Frames));
                    w.WriteNumber("value", k.Show[i].d);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            if (k.Tint != null)
            {
                w.WriteStartArray("colorFrame");
                for (int i = 0; i < k.Tint.Length; i++)
                {
                    var c = k.Tint[i].c;
                    w.WriteStartObject();
                    WriteTiming(w, i, k.Tint.Length, k.Tint[i].f, i + 1 < k.Tint.Length ? k.Tint[i + 1].f : Frames, k.Tint[i].e);
                    w.WriteStartObject("value");
                    w.WriteNumber("rM", Percent(c.R));
                    w.WriteNumber("gM", Percent(c.G));
                    w.WriteNumber("bM", Percent(c.B));
                    w.WriteNumber("aM", Percent(c.A));
                    w.WriteEndObject();
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            w.WriteEndObject();
        }
        w.WriteEndArray();
        if (_order.Count > 0)
        {
            // Each duration is the gap to the next entry, so the list must be in frame order
            // whatever order the Order calls came in.
            _order.Sort((a, b) => a.frame.CompareTo(b.frame));
            w.WriteStartObject("zOrder");
            w.WriteStartArray("frame");
            // Setup order until the first key.
            if (_order[0].frame > 0)
            {
                // A frame with a duration but no zOrder array pushes the first change back to its
                // own frame; without it that change would apply from frame 0.
                w.WriteStartObject();
                w.WriteNumber("duration", _order[0].frame);
                w.WriteEndObject();
            }
            for (int i = 0; i < _order.Count; i++)
            {
                w.WriteStartObject();
                w.WriteNumber("duration", Duration(i, _order.Count, _order[i].frame, i + 1 < _order.Count ? _order[i + 1].frame : Frames));
                w.WriteStartArray("zOrder");
                // The format takes a flat list of pairs, slot index then shift, so a slot is named
                // by its position in the rig's drawing order.
                foreach (var (slot, shift) in _order[i].moves)
                {
                    w.WriteNumberValue(_rig.SlotIndex(slot));
                    w.WriteNumberValue(shift);
                }
                w.WriteEndArray();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }

    void Frames2(Utf8JsonWriter w, string key, (int f, float x, float y, float e)[] keys, string a, string b, bool flipY)
    {
        w.WriteStartArray(key);
        for (int i = 0; i < keys.Length; i++)
        {
            w.WriteStartObject();
            WriteTiming(w, i, keys.Length, keys[i].f, i + 1 < keys.Length ? keys[i + 1].f : Frames, keys[i].e);
            w.WriteNumber(a, RigBuilder.Round(keys[i].x));
            // Only positions flip: a move of 2 up is written as -2, while a scale factor means the
            // same in both systems.
            w.WriteNumber(b, RigBuilder.Round(flipY ? -keys[i].y : keys[i].y));
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// Writes the duration and, if the key tweens, its easing. Keys at 0, 18 and 36 give durations
    /// 18, 18 and 0, and only the first two carry an easing.
    /// </summary>
    static void WriteTiming(Utf8JsonWriter w, int i, int count, int frame, int next, float easing)
    {
        int d = Duration(i, count, frame, next);
        w.WriteNumber("duration", d);
        // A NaN easing is the hold marker and must be skipped, since Utf8JsonWriter refuses to
        // write NaN. Leaving the field out is what makes the key hold.
        if (d > 0 && !float.IsNaN(easing)) w.WriteNumber("tweenEasing", easing);
    }

    // The last key holds to the end of the clip without tweening back.
    static int Duration(int i, int count, int frame, int next) => i + 1 < count ? Math.Max(0, next - frame) : 0;

    /// <summary>
    /// Channels run from 0 to 1 and are written as whole percents, so 0.35 becomes 35. Values above
    /// 1 are cut to 100, so a tint can darken a slot but not brighten it.
    /// </summary>
    static int Percent(float f) => (int)MathF.Round(Math.Clamp(f, 0f, 1f) * 100f);
}
