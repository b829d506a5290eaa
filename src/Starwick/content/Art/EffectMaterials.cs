using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>Materials of the sprite effects.</summary>
public static class EffectMaterials
{
    public static void Register() =>
        // The renderer reads "_Tint" as a fill colour whose alpha is its amount.
        Resources.Register<Material>(FillSpriteColor.FillMaterialPath, () => new Material("Sprites-Fill", MaterialParams.TintName));
}
