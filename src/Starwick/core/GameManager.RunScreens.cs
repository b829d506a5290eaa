using Starwick.Actors;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Core;

// What the in-run screens ask of the run controller: the squad's characters, the locked ones, and the continue.
// STAND-IN until the squad builder lands: AlienIndices and ContinueAlien; replace them with the real ones.
public sealed partial class GameManager
{
    /// <summary>Set by every run start; the stage opening reads it to show the achievements before the first stage.</summary>
    public bool ShowAchievements;

    /// <summary>The character-table indices of the leader and every follower, in squad order.</summary>
    public List<int> AlienIndices()
    {
        var indices = new List<int>(_zizoze.Count);
        var table = SaveManager.Instance.CharData;
        for (int i = 0; i < _zizoze.Count; i++)
        {
            var member = _zizoze[i];
            if (!member.IsAlive()) continue;
            if (member.GetComponent<ISquadMember>() is { } squad)
            {
                indices.Add(squad.DataIndex);
                continue;
            }
            for (int c = 0; c < table.Count; c++)
                if (table[c].name == member.Name) { indices.Add(c); break; }
        }
        return indices;
    }

    /// <summary>The indices, in table order, of the characters not unlocked.</summary>
    public List<int> LockedAlienIndices()
    {
        var save = SaveManager.Instance;
        var locked = new List<int>();
        for (int i = 0; i < save.CharData.Count; i++)
            if (!save.GetUnitUnlocked(i)) locked.Add(i);
        return locked;
    }

    /// <summary>A new leader of the starting character, alone, at the last checkpoint, followed by the camera and the power strip.</summary>
    public void ContinueAlien()
    {
        _zizoze.Clear();
        var alien = CreateAlien(_startingCharacter);
        alien.Transform.SetParent(GameObject.Find("GameStage")?.Transform, false);
        alien.Transform.Position = LastCheckpoint;
        alien.SetActive(true);
        GOMacros.SetVisible(alien, true);
        alien.GetComponent<Entity>()?.ResetEntity();
        _zizoze.Add(alien);
        var target = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<CameraTarget>();
        if (target != null) target.TargetObject = alien;
        GameObject.Find("CanvasUI/Power List")?.GetComponent<PowerListHandler>()?.AddSource(alien);
    }

    /// <summary>
    /// A locked character leads a run on a ticket: one is used at every run start (any mode, and a campaign
    /// restart), and only when the starter is locked. With none left the run still starts; the menus offer only
    /// characters that are unlocked or hold a ticket.
    /// </summary>
    void SpendStarterTicket()
    {
        var save = SaveManager.Instance;
        int s = _startingCharacter;
        if (s < 0 || s >= save.CharData.Count || save.GetUnitUnlocked(s)) return;
        if (save.GetTicketsAlien(s) > 0) save.AddTicketsAlien(s, -1);
    }
}
