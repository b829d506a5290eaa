using System.Globalization;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Menus;

/// <summary>
/// The level popup of the map: eleven level buttons with their stars or locks; an open level starts its campaign run.
/// The first opening of a sector shows its introduction in a speech box.
/// </summary>
public sealed class LevelSelectHandler : Component, IBackKeyHandler
{
    const int NamePrefix = 5; // "Level"

    SagaMapHandler? _sagaMap;
    int _sector;
    int _level;
    int _lastLevel = 1;
    bool _starting;

    public int Sector => _sector;
    public int LastLevel => _lastLevel;

    SagaMapHandler? Map => _sagaMap.IsAlive() ? _sagaMap : _sagaMap = GameObject.Find("Map")?.GetComponent<SagaMapHandler>();

    protected internal override void Start() => _sagaMap = GameObject.Find("Map")?.GetComponent<SagaMapHandler>();

    public void PopUpLevels(int sector)
    {
        if (_starting) return;
        UISelector.Instance?.SelectOnPopup(GameObject, Transform.Find("Levels/Level1")?.GameObject);
        _sector = sector;
        GameObject.SetActive(true);
        var saga = SagaMapManager.Instance;
        var record = saga.Sectors[sector - 1];
        _lastLevel = record.lastLevel;
        Map?.SelectNode(sector);
        var levels = Transform.Find("Levels");
        if (levels != null)
        {
            for (int i = 0; i < levels.ChildCount; i++)
            {
                var child = levels.GetChild(i).GameObject;
                var button = child.GetComponent<LevelButtonHandler>();
                if (button == null) continue;
                button.Sector = sector;
                if (!int.TryParse(child.Name.AsSpan(NamePrefix), NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)) continue;
                if (number > _lastLevel) button.LockStars();
                else button.UpdateStars();
            }
        }
        if (record.didDialog) return;
        record.didDialog = true;
        saga.SaveSectors();
        var box = DialogManager.Instance.CreateDialog(GameObject.Find("CanvasDialog"), record.dialogSpeaker, record.dialogText);
        if (box == null) return;
        // Only a press on the box itself goes on: the whole-screen press would also hit the level buttons.
        var go = box.GameObject;
        if (go.GetComponent<GenericButton>() is { } whole) whole.Enabled = false;
        if (go.GetComponent<Button>() is { } wholeButton) wholeButton.Interactable = false;
        if (go.GetComponent<Image>() is { } wholeImage) wholeImage.RaycastTarget = false;
        var inner = go.Transform.Find("Box")?.GameObject;
        if (inner == null) return;
        if (inner.GetComponent<Button>() is { } boxButton) boxButton.Interactable = true;
        if (inner.GetComponent<GenericButton>() == null) inner.AddComponent<GenericButton>();
    }

    public void LoadLevel(int level)
    {
        // One start: a second press while the doors close must not build a second squad.
        if (_starting) return;
        _starting = true;
        _level = level;
        GameManager.Instance.StartNewCampaignGame(_sector, level);
    }

    public void PopDown()
    {
        UISelector.Instance?.ReselectOnClose(GameObject);
        GameObject.SetActive(false);
    }

    public void OnBackKey() => PopDown();
}
