using Starwick.Platform;

namespace Starwick.Core;

// The copies the stage preload warms.
public sealed partial class GameManager
{
    /// <summary>Effects every stage warms, whatever its squad and enemy table hold.</summary>
    public static readonly string[] PreloadEffects =
    [
        "Civilian", "DoodadFire", "Particles/Vortan/Vortan", "Particles/abduct/abduct_anim",
        "Particles/teleport/teleport_anim", "Particles/teleport_weld/tp_anim",
    ];

    /// <summary>A copy of each squad member, one instance per enemy-table row, and the shared effects, in that order.</summary>
    public List<GameObject> ListAllPreloadables()
    {
        var copies = new List<GameObject>();
        for (int i = 0; i < _squad.Count; i++)
            if (_squad[i].IsAlive()) copies.Add(GameObject.Instantiate(_squad[i]));
        for (int i = 0; i < EnemyList.Count; i++)
        {
            var template = Resources.Load<GameObject>(EnemyList[i].path);
            if (template != null) copies.Add(GameObject.Instantiate(template));
        }
        for (int i = 0; i < PreloadEffects.Length; i++)
        {
            var template = AssetManager.Instance.LoadTemplate(PreloadEffects[i]);
            if (template != null) copies.Add(GameObject.Instantiate(template));
        }
        return copies;
    }
}
