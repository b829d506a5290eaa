using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// Reads a skeleton folder ("skeleton" text, "texture" text and "texture" image) once, caches the parsed skeleton by
/// folder and builds armatures of its first armature description, put on the world's skeleton clock. A folder
/// without a readable skeleton gives an empty armature that accepts any animation name (one warning per folder).
/// </summary>
public sealed class DragonBonesFactory
{
    static DragonBonesFactory? _instance;

    readonly SkeletalFactory _factory = new();
    // Resource paths are case-insensitive, so the cache is too.
    readonly Dictionary<string, SkeletonData> _factoryData = new(StringComparer.OrdinalIgnoreCase);

    static DragonBonesFactory() => ProcessState.Enrol(nameof(DragonBonesFactory), ResetInstance);

    DragonBonesFactory() => Trace.Log("NEW FACTORY");

    public static DragonBonesFactory Instance => _instance ??= new DragonBonesFactory();

    public static void ResetInstance() => _instance = null;

    /// <summary>Folders parsed since the last <see cref="ClearArmatureCache"/>.</summary>
    public int CachedCount => _factoryData.Count;

    public Armature CreateArmature(string path)
    {
        path ??= "";
        if (!_factoryData.TryGetValue(path, out var data))
        {
            data = Load(path);
            _factoryData[path] = data;
        }
        var armature = data.Armatures.Count > 0
            ? _factory.BuildArmature(data.Armatures[0].Name, path) ?? _factory.BuildEmpty(path)
            : _factory.BuildEmpty(path);
        armature.AdvanceTime(0f);
        World.Current.GetSystem<SkeletalClockSystem>().Clock.Add(armature);
        return armature;
    }

    /// <summary>Forgets every parsed folder: the next armature of a folder reads it again (each stage's preload).</summary>
    public void ClearArmatureCache() => _factoryData.Clear();

    /// <summary>Takes the armature off the world clock; nothing else.</summary>
    public void RemoveArmature(string path, Armature? armature) => armature?.Clock?.Remove(armature);

    SkeletonData Load(string path)
    {
        var assets = AssetManager.Instance;
        var text = assets.LoadText(path + "/skeleton")?.Text;
        var skeleton = text == null ? null : SkeletalFactory.ParseSkeletonData(text);
        if (skeleton == null || skeleton.Armatures.Count == 0)
        {
            Log.Warning($"No skeleton in '{path}': its armatures show nothing.");
            return new SkeletonData(path, 24f, Array.Empty<ArmatureData>());
        }
        var texture = assets.LoadTexture(path + "/texture");
        var atlasText = assets.LoadText(path + "/texture")?.Text;
        var atlasData = (atlasText == null ? null : SkeletalFactory.ParseTextureAtlasData(atlasText))
            ?? new TextureAtlasData(path, 0, 0, new Dictionary<string, RectF>());
        if (texture == null) Log.Warning($"No atlas image in '{path}'.");
        _factory.AddSkeletonData(skeleton, path);
        _factory.AddTextureAtlas(new TextureAtlas(atlasData, texture), path);
        return skeleton;
    }
}
