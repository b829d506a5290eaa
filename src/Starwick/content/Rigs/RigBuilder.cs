using System.Text;
using System.Text.Json;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Authors a skeleton in the DragonBones format from code: bones, painted parts, keyframed clips → the skeleton
/// JSON, the atlas JSON and the atlas image the skeleton folder holds.
///
/// Use (y up, pixels at 32 a unit, angles anticlockwise — the kit writes the format's y-down, clockwise values):
/// <code>
/// var rig = new RigBuilder("Drone");
/// rig.Bone("root").Bone("hull", "root", 0, 20).Bone("gun", "hull", 6, -4);
/// rig.Part("hull", "hull", "drone_hull", hullCanvas).Part("gun", "gun", "drone_gun", gunCanvas, x: 5);
/// rig.Clip("Idle", 24).Move("hull", (0, 0, 0), (12, 0, 2), (24, 0, 0));
/// rig.Clip("Shoot", 8, playTimes: 1).Move("gun", (0, 0, 0), (2, -3, 0), (8, 0, 0)).Show("flash", (0, 0), (3, -1));
/// RigLibrary.Register("Sprites/Enemies/Drone/DragonBones", () => rig);
/// </code>
/// Keys are (frame, values…) at absolute frames of the clip, tweened with the clip's <see cref="Clip.Easing"/>; a
/// clip's last key should sit on its last frame. Slots draw back to front in the order they are added; a part
/// added with <c>hidden: true</c> shows nothing until a clip's Show key picks it.
/// </summary>
public sealed class RigBuilder
{
    readonly List<(string name, string? parent, float x, float y, float rotation)> _bones = new();
    readonly List<SlotDef> _slots = new();
    readonly Dictionary<string, PixelCanvas> _images = new(StringComparer.Ordinal);
    readonly List<Clip> _clips = new();

    sealed class SlotDef(string name, string bone, bool hidden)
    {
        public readonly string Name = name, Bone = bone;
        public readonly bool Hidden = hidden;
        public readonly List<(string image, float x, float y, float rotation)> Displays = new();
    }

    public RigBuilder(string name, int frameRate = 24)
    {
        Name = name;
        FrameRate = frameRate;
    }

    public string Name { get; }
    public int FrameRate { get; }
    public IReadOnlyList<Clip> Clips => _clips;
    /// <summary>The clip the armature plays first ("defaultActions"), or null.</summary>
    public string? DefaultClip { get; set; }

    public bool HasBone(string name) => _bones.Exists(b => b.name == name);
    public bool HasSlot(string name) => _slots.Exists(s => s.Name == name);

    /// <summary>A bone at (x, y) from its parent (null for a root).</summary>
    public RigBuilder Bone(string name, string? parent = null, float x = 0f, float y = 0f, float rotation = 0f)
    {
        _bones.Add((name, parent, x, y, rotation));
        return this;
    }

    /// <summary>A slot on a bone showing a painted image centred at (x, y) from the bone; adding the same slot again adds a display.</summary>
    public RigBuilder Part(string slot, string bone, string image, PixelCanvas canvas, float x = 0f, float y = 0f, float rotation = 0f, bool hidden = false)
    {
        _images[image] = canvas;
        var def = _slots.Find(s => s.Name == slot);
        if (def == null) _slots.Add(def = new SlotDef(slot, bone, hidden));
        def.Displays.Add((image, x, y, rotation));
        return this;
    }

    public Clip Clip(string name, int frames, int playTimes = 0, float fadeIn = -1f)
    {
        var clip = new Clip(this, name, frames, playTimes, fadeIn);
        _clips.RemoveAll(c => c.Name == name);
        _clips.Add(clip);
        return clip;
    }

    internal int SlotIndex(string slot) => _slots.FindIndex(s => s.Name == slot);

    /// <summary>Packs every painted part into one atlas image.</summary>
    public AtlasLayout PackAtlas(string textureName)
    {
        var b = new AtlasBuilder { PowerOfTwo = false };
        foreach (var (name, canvas) in _images) b.Add(name, canvas);
        return b.Build(textureName);
    }

    public static string AtlasJson(AtlasLayout layout, string name) => Write(w =>
    {
        w.WriteString("name", name);
        w.WriteString("imagePath", "texture.png");
        w.WriteNumber("width", layout.Texture.Width);
        w.WriteNumber("height", layout.Texture.Height);
        w.WriteStartArray("SubTexture");
        foreach (var (region, r) in layout.Regions)
        {
            w.WriteStartObject();
            w.WriteString("name", region);
            w.WriteNumber("x", (int)r.Pixels.X);
            w.WriteNumber("y", (int)r.Pixels.Y);
            w.WriteNumber("width", (int)r.Pixels.Width);
            w.WriteNumber("height", (int)r.Pixels.Height);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    });

    public string SkeletonJson() => Write(w =>
    {
        w.WriteNumber("frameRate", FrameRate);
        w.WriteString("name", Name);
        w.WriteString("version", "5.5");
        w.WriteStartArray("armature");
        w.WriteStartObject();
        w.WriteString("type", "Armature");
        w.WriteString("name", Name);
        w.WriteNumber("frameRate", FrameRate);
        w.WriteStartArray("bone");
        foreach (var (name, parent, x, y, rotation) in _bones)
        {
            w.WriteStartObject();
            w.WriteString("name", name);
            if (parent != null) w.WriteString("parent", parent);
            WriteTransform(w, x, y, rotation);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("slot");
        foreach (var s in _slots)
        {
            w.WriteStartObject();
            w.WriteString("name", s.Name);
            w.WriteString("parent", s.Bone);
            if (s.Hidden) w.WriteNumber("displayIndex", -1);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("skin");
        w.WriteStartObject();
        w.WriteString("name", "");
        w.WriteStartArray("slot");
        foreach (var s in _slots)
        {
            w.WriteStartObject();
            w.WriteString("name", s.Name);
            w.WriteStartArray("display");
            foreach (var (image, x, y, rotation) in s.Displays)
            {
                w.WriteStartObject();
                w.WriteString("type", "image");
                w.WriteString("name", image);
                WriteTransform(w, x, y, rotation);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
        w.WriteEndArray();
        w.WriteStartArray("animation");
        foreach (var clip in _clips) clip.Write(w);
        w.WriteEndArray();
        if (DefaultClip != null)
        {
            w.WriteStartArray("defaultActions");
            w.WriteStartObject();
            w.WriteString("gotoAndPlay", DefaultClip);
            w.WriteEndObject();
            w.WriteEndArray();
        }
        w.WriteEndObject();
        w.WriteEndArray();
    });

    static void WriteTransform(Utf8JsonWriter w, float x, float y, float rotation)
    {
        w.WriteStartObject("transform");
        w.WriteNumber("x", Round(x));
        w.WriteNumber("y", Round(-y));
        w.WriteNumber("skX", Round(-rotation));
        w.WriteNumber("skY", Round(-rotation));
        w.WriteEndObject();
    }

    internal static float Round(float v) => MathF.Round(v, 3);

    static string Write(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
