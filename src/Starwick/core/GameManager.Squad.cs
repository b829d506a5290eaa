using Starwick.Platform;

namespace Starwick.Core;

// STAND-IN until the squad builder lands: only what the run starts, the run end and the pause menu call.
// Replace this file whole; its run end must keep calling SettleRunEnd.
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

    /// <summary>The squad is destroyed and the run settled.</summary>
    public void OnGameOver()
    {
        for (int i = 0; i < _zizoze.Count; i++) GameObject.Destroy(_zizoze[i]);
        _zizoze.Clear();
        SettleRunEnd();
    }

    /// <summary>Hands the next level to the in-run flow (empty in the stand-in).</summary>
    public void OnSceneEnd() { }
}
