/*
 * Instantiates the star-pop template as a child of the given element, 20 units along negative z at
 * scale 1; without an element or a template it does nothing, so callers needn't check first.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>The reward pop every paying menu popup plays under the paid element.</summary>
public static class MenuEffects
{
    public const string StarPopPath = "Particles/Vortan/StarPop";

    public static void StarPop(GameObject? under)
    {
        if (under == null) return;
        var template = AssetManager.Instance.LoadTemplate(StarPopPath);
        if (template == null) return;
        var pop = GameObject.Instantiate(template, under.Transform);
        pop.Transform.LocalPosition = new Vector3(0f, 0f, -20f);
        pop.Transform.LocalScale = Vector3.One;
    }
}
