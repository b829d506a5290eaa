using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>Re-skins a hand-placed tile with the run's tile set: the sprite of the same name in that set's sheet.</summary>
public sealed class ReplaceTileset : Component
{
    protected internal override void Start()
    {
        var r = GetComponent<SpriteRenderer>();
        if (r?.Sprite == null) return;
        string name = r.Sprite.Name;
        string sheet = "Atlases/Stage" + GameManager.Instance.TileSet + "Tiles";
        Log.Info(name + " " + sheet);
        // A name missing from the sheet keeps the tile's own sprite rather than blanking it.
        foreach (var s in AssetManager.Instance.LoadSpriteAtlas(sheet))
            if (s.Name == name)
            {
                r.Sprite = s;
                return;
            }
    }
}
