namespace Starwick.GameWorld;

/// <summary>
/// The names of the render-effect groups the game switches (<see cref="Platform.RenderEffects"/>): cameras, image
/// passes and shaders carry one, so "--effects off" and each effect alone are one switch each.
/// </summary>
public static class RenderEffectGroups
{
    public const string Glow = "glow";
    public const string Outline = "outline";
    public const string Displacement = "displacement";
    public const string Fog = "fog";
    public const string Lights = "lights";
    public const string Parallax = "parallax";
    public const string Disintegrate = "disintegrate";

    public static readonly string[] All = [Glow, Outline, Displacement, Fog, Lights, Parallax, Disintegrate];

    /// <summary>The physics layer of the displacement sprites: only the displacement camera draws it.</summary>
    public const string DisplacementLayer = "Displacement";
}
