using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Registers rigs as skeleton folders in the resources store: "skeleton" and "texture" texts and the "texture"
/// image. Nothing is painted or written until a folder is first read; the three resources share one build.
/// </summary>
public static class RigLibrary
{
    static readonly List<string> Folders = new();

    /// <summary>Every folder registered, in registration order.</summary>
    public static IReadOnlyList<string> RegisteredFolders => Folders;

    public static void Register(string folder, Func<RigBuilder> build)
    {
        var made = new Lazy<(string skeleton, string atlas, Texture2D texture)>(() =>
        {
            var rig = build();
            var layout = rig.PackAtlas(rig.Name + "_atlas");
            return (rig.SkeletonJson(), RigBuilder.AtlasJson(layout, rig.Name), layout.Texture);
        });
        Resources.Register(folder + "/skeleton", () => new TextAsset("skeleton", made.Value.skeleton));
        Resources.Register(folder + "/texture", () => new TextAsset("texture", made.Value.atlas));
        Resources.Register(folder + "/texture", () => made.Value.texture);
        if (!Folders.Contains(folder)) Folders.Add(folder);
    }
}
