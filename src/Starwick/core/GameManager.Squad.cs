using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

// The squad: building characters, placing the squad on a loaded stage, carrying it to the next one, a continue's new
// squad and the squad's end with the run.
public sealed partial class GameManager
{
    public const string MemberTemplatePath = "PlayerSprite";
    public const string StageMusicPath = "Audio/bgm/action";
    public const float StageMusicVolume = 0.5f;
    const float TutorialLabelX = 390f;

    static readonly List<GameObject> TaggedScratch = new();

    /// <summary>A new, inactive, hidden character of that table index, kept across scene loads and without a parent.</summary>
    public GameObject CreateAlien(int index) => GameHooks.Stage.CreateMember(index);

    /// <summary>Sets the freshly loaded stage up once its preload is over: the stage, its labels, the squad, the music.</summary>
    public void OnSceneStart()
    {
        var label = HudText("LVL");
        CurrentMode.StartStage(this);
        SetText(label, StageLabel());
        _gameStage = GameObject.Find("GameStage");
        _innerArea = GameObject.Find("Backgrounds/InnerArea");
        _outerArea = GameObject.Find("Backgrounds/OuterArea");

        var camera = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<ICameraFollow>();
        var powers = GameObject.Find("CanvasUI/Power List")?.GetComponent<IPowerStrip>();
        if (IsTutorial())
        {
            if (label?.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = new Vector2(TutorialLabelX, rect.AnchoredPosition.Y);
            var own = GameObject.Find("GameStage/PlayerControl");
            if (camera != null) camera.Followed = own;
            if (own != null) powers?.AddSource(own);
            SetCurrentScore(0);
        }

        GameObject? leader = null;
        for (int i = 0; i < _squad.Count; i++)
        {
            var member = _squad[i];
            if (!member.IsAlive()) continue;
            GameHooks.Stage.PlaceOnStage(member, _entrance, _gameStageOrFind()?.Transform);
            if (GameHooks.Stage.IsLeader(member)) leader = member;
        }
        GameEventManager.Instance.UpdateScore(GetCurrentScore());
        if (leader != null)
        {
            if (camera != null) camera.Followed = leader;
            powers?.AddSource(leader);
            GameHooks.Stage.StartLeader(leader);
        }
        GameStarted = true;
        AudioManager.Instance.PlayBackground(AssetManager.Instance.LoadAudioClip(StageMusicPath), StageMusicVolume);
    }

    GameObject? _gameStageOrFind() => _gameStage.IsAlive() ? _gameStage : GameObject.Find("GameStage");

    internal void EntranceFromScene()
    {
        var entrance = GameObject.Find("Entrance");
        if (entrance == null) return;
        _entrance = entrance.Transform.Position;
        LastCheckpoint = _entrance;
    }

    internal void ReplaceCampaignBackgrounds()
    {
        DestroyActiveTagged("Player");
        var roots = World.Current.Roots;
        GameObject? oldBackgrounds = null, oldCanvas = null;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].IsDestroyed) continue;
            if (roots[i].Name == "Backgrounds") oldBackgrounds = roots[i];
            else if (roots[i].Name == "CanvasBackground") oldCanvas = roots[i];
        }
        if (oldBackgrounds != null) GameObject.DestroyImmediate(oldBackgrounds);
        if (oldCanvas != null) GameObject.DestroyImmediate(oldCanvas);
        var backgrounds = new GameObject("Backgrounds");
        InstantiateBackdrop("LevelDesign/Backgrounds/OuterArea", "OuterArea", backgrounds);
        InstantiateBackdrop("LevelDesign/Backgrounds/InnerArea", "InnerArea", backgrounds);
        ApplyBackdropArt(CurrentSector);
        var cam = GameObject.Find("Main Camera");
        if (cam != null && cam.GetComponent<AudioManager>() == null) cam.AddComponent<AudioManager>();
    }

    static void InstantiateBackdrop(string path, string name, GameObject parent)
    {
        var template = AssetManager.Instance.LoadTemplate(path);
        if (template == null) return;
        var go = GameObject.Instantiate(template, parent.Transform);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Name = name;
    }

    /// <summary>The outer and room backdrops of the scene in a stage art set's pictures.</summary>
    public static void ApplyBackdropArt(int set)
    {
        string folder = "Sprites/Stages/Stage" + Decimal(set);
        var outer = GameObject.Find("Backgrounds/OuterArea/Image");
        if (outer?.GetComponent<SpriteRenderer>() is { } sprite) sprite.Sprite = AssetManager.Instance.LoadSprite(folder + "/outerBackground");
        else if (outer?.GetComponent<Image>() is { } image) image.Sprite = AssetManager.Instance.LoadSprite(folder + "/outerBackground");
        var inner = GameObject.Find("Backgrounds/InnerArea");
        if (inner == null) return;
        var texture = AssetManager.Instance.LoadTexture(folder + "/roomBackground");
        foreach (var mesh in inner.GetComponentsInChildren<MeshRenderer>())
            if (mesh.Material != null) mesh.Material.MainTexture = texture;
    }

    internal void ReskinArena()
    {
        ApplyBackdropArt(TileSet);
        var sheet = AssetManager.Instance.LoadSpriteAtlas("Atlases/Stage" + Decimal(TileSet) + "Tiles");
        if (sheet.Length == 0) return;
        var byName = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        for (int i = 0; i < sheet.Length; i++) byName[sheet[i].Name] = sheet[i];
        foreach (var folder in new[] { "GameStage/Walls", "GameStage/Traps", "GameStage/Doodads" })
        {
            var root = GameObject.Find(folder);
            if (root == null) continue;
            foreach (var r in root.GetComponentsInChildren<SpriteRenderer>())
                if (r.Sprite != null && byName.TryGetValue(r.Sprite.Name, out var replacement)) r.Sprite = replacement;
        }
    }

    internal static void DestroyActiveTagged(string tag)
    {
        GameObject.FindGameObjectsWithTag(tag, TaggedScratch);
        for (int i = 0; i < TaggedScratch.Count; i++) GameObject.Destroy(TaggedScratch[i]);
        TaggedScratch.Clear();
    }

    static GameObject? HudText(string name) => GameObject.Find("CanvasUI")?.Transform.Find(name)?.GameObject;

    /// <summary>The HUD's stage label: the level (or boss, wave, campaign level) in the current language.</summary>
    string StageLabel()
    {
        if (IsTutorial()) return LocalizableText.getLocalTextAt("main_tutorial");
        return CurrentMode.StageLabel(this);
    }

    // A language chosen in the pause menu's settings: the running stage's label follows at once.
    void RelabelStage()
    {
        if (GameStarted) SetText(HudText("LVL"), StageLabel());
    }

    static void SetText(GameObject? go, string text)
    {
        var t = go?.GetComponent<Text>();
        if (t != null) t.Content = text;
    }

    /// <summary>Leaves the stage: the tutorial returns to the menus; otherwise the squad is carried to the next stage.</summary>
    public void OnSceneEnd()
    {
        GameStarted = false;
        if (_gameStage.IsAlive()) _gameStage!.SetActive(true);
        if (_innerArea.IsAlive()) _innerArea!.SetActive(true);
        if (_outerArea.IsAlive()) _outerArea!.SetActive(true);
        if (IsTutorial())
        {
            string scene;
            if (FirstTutorial)
            {
                Mode = GameMode.CAMPAIGN;
                scene = "MapScreen";
            }
            else
            {
                Mode = GameMode.ENDLESS;
                scene = "MainMenu";
            }
            UISceneHandler.LoadSceneAtOnce(UISceneHandler.SceneFolder + scene);
            GameHooks.Analytics.LogFTUEGeneric("Finish Tutorial", 0);
            return;
        }

        GatherSquad();
        CurrentMode.LeaveStage(this);
    }

    // Members only: a member's skeleton child carries the tag too, and stays with its member.
    void GatherSquad()
    {
        _squad.Clear();
        GameObject.FindGameObjectsWithTag("Player", TaggedScratch);
        for (int i = 0; i < TaggedScratch.Count; i++)
        {
            var go = TaggedScratch[i];
            if (!GameHooks.Stage.IsMember(go)) continue;
            go.Transform.SetParent(null, true);
            go.SetActive(false);
            GOMacros.SetVisible(go, false);
            _squad.Add(go);
            GameObject.DontDestroyOnLoad(go);
        }
        TaggedScratch.Clear();
    }

    /// <summary>A continue: the starting character alone, at the last checkpoint.</summary>
    public void ContinueAlien()
    {
        _squad.Clear();
        var alien = CreateAlien(_startingCharacter);
        GOMacros.SetVisible(alien, true);
        alien.SetActive(true);
        alien.Transform.SetParent(_gameStageOrFind()?.Transform, true);
        alien.Transform.Position = LastCheckpoint;
        GameHooks.Stage.RestartMember(alien);
        _squad.Add(alien);
        var camera = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<ICameraFollow>();
        if (camera != null) camera.Followed = alien;
        GameObject.Find("CanvasUI/Power List")?.GetComponent<IPowerStrip>()?.AddSource(alien);
    }

    /// <summary>The run is over: the squad goes, the run is settled, and no stage-clear step may follow.</summary>
    public void OnGameOver()
    {
        GameEventManager.Instance.StopStageRoutines();
        EndSlowMotion();
        Time.TimeScale = 1f;
        for (int i = 0; i < _squad.Count; i++)
        {
            var member = _squad[i];
            if (!member.IsAlive()) continue;
            string name = member.Name;
            GameObject.Destroy(member);
            GameHooks.Analytics.LogAlienEnd(name, (int)Mode, GetGameModeLevel());
        }
        _squad.Clear();
        GameStarted = false;
        SettleRunEnd();
    }

    /// <summary>The table index of each squad member that exists, each followed by its clones' indices.</summary>
    public List<int> AlienIndices()
    {
        var indices = new List<int>();
        for (int i = 0; i < _squad.Count; i++)
            if (_squad[i].IsAlive()) GameHooks.Stage.AddTableIndices(_squad[i], indices);
        return indices;
    }

    /// <summary>Every table index whose character is not unlocked, in table order.</summary>
    public List<int> LockedAlienIndices()
    {
        var locked = new List<int>();
        var save = SaveManager.Instance;
        for (int i = 0; i < save.CharData.Count; i++)
            if (!save.GetUnitUnlocked(i)) locked.Add(i);
        return locked;
    }

    /// <summary>The squad as carried between stages (tests and the preload read it).</summary>
    public IReadOnlyList<GameObject> Squad => _squad;
}
