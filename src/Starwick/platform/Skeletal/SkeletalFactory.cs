namespace Starwick.Platform;

/// <summary>
/// Holds skeleton data and atlases registered by name and builds armatures from them. An armature's display object
/// is made in the current world, named "Armature", with an <see cref="ArmatureRenderer"/>.
/// </summary>
public sealed class SkeletalFactory
{
    readonly Dictionary<string, SkeletonData> _skeletons = new(StringComparer.Ordinal);
    readonly Dictionary<string, TextureAtlas> _atlases = new(StringComparer.Ordinal);

    /// <summary>The format's pixels per world unit: our atlases are painted at the sprites' scale.</summary>
    public float PixelsPerUnit { get; set; } = Sprite.DefaultPixelsPerUnit;

    /// <summary>Decodes a skeleton file's JSON text; null (with a warning) when it is not one.</summary>
    public static SkeletonData? ParseSkeletonData(string? jsonText) => DragonBonesJson.ParseSkeleton(Json.Parse(jsonText));

    /// <summary>Decodes an atlas file's JSON text; null (with a warning) when it is not one.</summary>
    public static TextureAtlasData? ParseTextureAtlasData(string? jsonText) => DragonBonesJson.ParseAtlas(Json.Parse(jsonText));

    public void AddSkeletonData(SkeletonData data, string name) => _skeletons[name] = data;

    public void AddTextureAtlas(TextureAtlas atlas, string name) => _atlases[name] = atlas;

    public SkeletonData? GetSkeletonData(string name) => _skeletons.TryGetValue(name, out var d) ? d : null;

    public TextureAtlas? GetTextureAtlas(string name) => _atlases.TryGetValue(name, out var a) ? a : null;

    public void RemoveData(string name)
    {
        _skeletons.Remove(name);
        _atlases.Remove(name);
    }

    public void Clear()
    {
        _skeletons.Clear();
        _atlases.Clear();
    }

    /// <summary>An armature of the named description in the data registered under dataName, or null when either is missing.</summary>
    public Armature? BuildArmature(string armatureName, string dataName)
    {
        var data = GetSkeletonData(dataName)?.GetArmature(armatureName);
        if (data == null) return null;
        return Build(data, GetTextureAtlas(dataName));
    }

    /// <summary>An armature with a display object, straight from its description.</summary>
    public Armature Build(ArmatureData data, TextureAtlas? atlas)
    {
        var armature = new Armature(data, atlas, PixelsPerUnit);
        var display = new GameObject("Armature");
        var renderer = display.AddComponent<ArmatureRenderer>();
        renderer.Armature = armature;
        armature.Display = display;
        armature.Renderer = renderer;
        return armature;
    }

    /// <summary>An armature with no bones and no animations: it shows nothing and accepts any animation name.</summary>
    public Armature BuildEmpty(string name) =>
        Build(new ArmatureData(name, 24f, Array.Empty<BoneData>(), Array.Empty<SlotData>()), null);
}
