namespace Starwick.Platform;

/// <summary>
/// A shader as the game names it: the backend holds the program under the same name. A material or a camera refers
/// to one; the game never sees its source.
/// </summary>
public sealed class Shader
{
    public Shader(string name, int passCount = 1)
    {
        Name = name;
        PassCount = Math.Max(1, passCount);
    }

    public string Name { get; }
    public int PassCount { get; }

    /// <summary>
    /// The render-effect group the shader belongs to (null: always on). While the group is switched off
    /// (<see cref="RenderEffects"/>) its renderers draw plainly, or not at all when <see cref="HiddenWhenOff"/>.
    /// </summary>
    public string? EffectGroup { get; init; }

    /// <summary>Only meaningful with an effect group: a fog or mask layer has no plain look to fall back to.</summary>
    public bool HiddenWhenOff { get; init; }

    /// <summary>
    /// As a camera's replacement shader: only renderers whose property block (or material) sets this property are
    /// drawn; the rest would draw nothing but black. Null draws every renderer the camera sees.
    /// </summary>
    public string? ReplacementKey { get; init; }

    public bool IsOn => EffectGroup == null || RenderEffects.IsOn(EffectGroup);

    /// <summary>A shader registered under its name (content registers the game's).</summary>
    public static Shader? Find(string name) => Resources.Load<Shader>(name);

    /// <summary>Publishes a texture to every shader under a name (the current world's; null removes it).</summary>
    public static void SetGlobalTexture(string name, Texture? texture) =>
        World.Current.GetSystem<RenderSystem>().SetGlobalTexture(name, texture);

    public static Texture? GetGlobalTexture(string name) => World.Current.GetSystem<RenderSystem>().GetGlobalTexture(name);

    public override string ToString() => Name;
}
