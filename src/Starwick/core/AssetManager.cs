using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The process-wide cache in front of the resources store: each (path, type) is asked of the store once, and a
/// miss is remembered as an empty entry, so bullets, coins and popups cost one lookup after their first load.
/// Entries are keyed by path and type because the store holds a text and a texture (or a sheet and its texture)
/// under one path; a single entry per path would answer the second type with nothing.
/// </summary>
public sealed class AssetManager
{
    static AssetManager? _instance;

    static AssetManager() => ProcessState.Enrol(nameof(AssetManager), ResetInstance);

    // Exact, case-sensitive path as the callers write it; the store itself folds case.
    Dictionary<(string path, Type type), object?> _resources = null!;
    Dictionary<(string path, Type type), Array> _atlases = null!;

    AssetManager()
    {
        Trace.Log("NEW ASSET MANAGER");
        init();
    }

    public static AssetManager Instance => _instance ??= new AssetManager();

    /// <summary>Drops every entry; templates belong to the world that built them, so a world reset drops the cache.</summary>
    public static void ResetInstance() => _instance = null;

    void init()
    {
        _resources = new Dictionary<(string, Type), object?>();
        _atlases = new Dictionary<(string, Type), Array>();
    }

    /// <summary>The resource at <paramref name="path"/> of whatever type the store finds first.</summary>
    public object? Load(string path) => Load<object>(path);

    /// <summary>The resource of type T at the path (a derived type counts), or null; a miss is cached too.</summary>
    public T? Load<T>(string path) where T : class
    {
        var key = (path, typeof(T));
        if (!_resources.TryGetValue(key, out var found))
        {
            found = Resources.Load<T>(path);
            _resources[key] = found;
        }
        return found as T;
    }

    public Texture2D? LoadTexture(string path) => Load<Texture2D>(path);

    public GameObject? LoadTemplate(string path) => Load<GameObject>(path);

    public AudioClip? LoadAudioClip(string path) => Load<AudioClip>(path);

    public TextAsset? LoadText(string path) => Load<TextAsset>(path);

    public Sprite? LoadSprite(string path) => Load<Sprite>(path);

    public Material? LoadMaterial(string path) => Load<Material>(path);

    public AnimatorController? LoadRuntimeAnimatorController(string path) => Load<AnimatorController>(path);

    /// <summary>Every sprite of the sheet at the path; a missing sheet gives an empty array.</summary>
    public Sprite[] LoadSpriteAtlas(string path) => LoadArray(path, p => Resources.Load<SpriteSheet>(p)?.ToArray());

    /// <summary>
    /// Every item of a sheet-like resource at the path, in the store's order, cached apart from single loads;
    /// a miss is cached as an empty array. <paramref name="loadAll"/> reads the store (e.g. a sprite sheet's sprites).
    /// </summary>
    public T[] LoadArray<T>(string path, Func<string, T[]?> loadAll)
    {
        var key = (path, typeof(T));
        if (_atlases.TryGetValue(key, out var found)) return (T[])found;
        var items = loadAll(path) ?? [];
        _atlases[key] = items;
        return items;
    }
}
