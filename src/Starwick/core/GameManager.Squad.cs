using Starwick.Platform;

namespace Starwick.Core;

// STAND-IN until the squad builder lands: only what the run starts call. Replace this file whole.
public sealed partial class GameManager
{
    /// <summary>A new, inactive, hidden character of that table index, kept across scene loads and without a parent.</summary>
    public GameObject CreateAlien(int index)
    {
        var table = SaveManager.Instance.CharData;
        string name = index >= 0 && index < table.Count ? table[index].name : "Alien" + index;
        var alien = new GameObject(name) { Tag = "Player" };
        GameObject.DontDestroyOnLoad(alien);
        alien.SetActive(false);
        return alien;
    }
}
