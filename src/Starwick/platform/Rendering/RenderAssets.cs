namespace Starwick.Platform;

/// <summary>Registration of render resources by path, so content builders and loaders agree on the types.</summary>
public static class RenderAssets
{
    public static void RegisterTexture(string path, Texture2D texture) => Resources.Register(path, texture);

    public static void RegisterSprite(string path, Sprite sprite) => Resources.Register(path, sprite);

    /// <summary>The sheet (usually under "Atlases/") and its texture at the same path.</summary>
    public static void RegisterSheet(string path, SpriteSheet sheet)
    {
        Resources.Register(path, sheet);
        Resources.Register(path, sheet.Texture);
    }

    /// <summary>Made on first load: generated art costs nothing until a stage asks for it.</summary>
    public static void RegisterSheet(string path, Func<SpriteSheet> factory) => Resources.Register(path, factory);

    public static void RegisterMaterial(string path, Material material) => Resources.Register(path, material);

    public static void RegisterController(string path, AnimatorController controller) => Resources.Register(path, controller);

    public static Sprite? LoadSprite(string path) => Resources.Load<Sprite>(path);

    public static SpriteSheet? LoadSheet(string path) => Resources.Load<SpriteSheet>(path);

    /// <summary>A sprite of a sheet by name; null (and a warning) when either is missing.</summary>
    public static Sprite? LoadSprite(string sheetPath, string spriteName)
    {
        var sheet = Resources.Load<SpriteSheet>(sheetPath);
        if (sheet == null)
        {
            Log.Warning($"Sprite sheet '{sheetPath}' is not registered.");
            return null;
        }
        var sprite = sheet.Get(spriteName);
        if (sprite == null) Log.Warning($"Sprite sheet '{sheetPath}' has no sprite '{spriteName}'.");
        return sprite;
    }
}
