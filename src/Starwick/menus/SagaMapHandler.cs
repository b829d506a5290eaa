/*
 * Draws the campaign map once per scene load and starts the popups that may come with it. Start
 * copies the last sector from SagaMapManager, leaves the node drawing to a coroutine that runs at
 * the end of the frame, then opens the intro or epilogue movie when the saga state asks for it.
 * Closing the intro leads through OfferTutorial to a popup whose first callback loads the tutorial
 * scene. Sector numbers count from 1 while MapNodes and Sectors are indexed from 0, so most
 * methods convert between the two.
 */
using System.Collections;
using System.Globalization;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Menus;

/// <summary>
/// The campaign map ("Map" in "MapScreen"): five sector nodes joined by dotted paths, the blinking path into the
/// current sector, the intro movie and tutorial offer of a first visit, the epilogue, and the quest payout.
/// </summary>
public sealed class SagaMapHandler : Component
{
    public const string IntroMoviePath = "UI/Popup/PopupMovie/0_Intro";
    public const string EpilogueMoviePath = "UI/Popup/PopupMovie/6_End";
    public const string ControlsPopupPath = "UI/Popup/PopupControls";
    public const string StarEmpty = "UI/Map/icon_star_sml_empty";
    public const string StarFull = "UI/Map/icon_star_sml_full";
    static readonly Color Shut = new(0.05f, 0.05f, 0.05f, 1f);

    /// <summary>The sector nodes; position k is sector k + 1.</summary>
    public List<GameObject> MapNodes = new();

    /// <summary>
    /// Copied from the saga in Start and not updated afterwards, so the drawn map reflects the
    /// state at scene load.
    /// </summary>
    int _lastSector = 1;

    public int LastSector => _lastSector;

    protected internal override void Start()
    {
        var saga = SagaMapManager.Instance;
        _lastSector = saga.LastSector;
        StartCoroutine(NodeRoutine());
        // The intro opens on each visit until the first sector's dialog is marked done or
        // FirstTutorial is set, which StartTutorial does.
        if (saga.Sectors.Count > 0 && !saga.Sectors[0].didDialog && !GameManager.Instance.FirstTutorial)
        {
            var movie = OpenMovie(IntroMoviePath);
            movie?.GetComponent<IMoviePopup>()?.SetCloseCallback(OfferTutorial);
        }
        if (saga.TriggerEpilogue)
        {
            // Cleared before the movie opens, so the next visit to the map does not play the
            // epilogue again.
            saga.TriggerEpilogue = false;
            OpenMovie(EpilogueMoviePath);
        }
        DailyManager.Instance.PopupDailyQuests(false);
    }

    /// <summary>
    /// Returns null when the template or the "Canvas" object is missing. The intro then has no
    /// close callback, and so no tutorial offer follows.
    /// </summary>
    static GameObject? OpenMovie(string path)
    {
        var template = AssetManager.Instance.LoadTemplate(path);
        var canvas = GameObject.Find("Canvas");
        if (template == null || canvas == null) return null;
        var movie = GameObject.Instantiate(template, canvas.Transform);
        movie.Transform.LocalScale = System.Numerics.Vector3.One;
        return movie;
    }

    IEnumerator NodeRoutine()
    {
        // Every node has loaded its dot sprites by the end of this frame.
        yield return new WaitForEndOfFrame();
        SelectNode(_lastSector);
        Log.Info("Last Sector " + _lastSector.ToString(CultureInfo.InvariantCulture));
        var saga = SagaMapManager.Instance;
        var empty = Resources.Load<Sprite>(StarEmpty);
        var full = Resources.Load<Sprite>(StarFull);
        // Stops at the shorter of the two lists, so a node without saga data is left as the scene
        // has it.
        for (int k = 0; k < MapNodes.Count && k < saga.Sectors.Count; k++)
        {
            int s = k + 1;
            Log.Info("Visit Node " + k.ToString(CultureInfo.InvariantCulture));
            var node = MapNodes[k];
            var handler = node.GetComponent<MapNodeHandler>();
            // Each node first gets the full look of an open sector; the checks below then take
            // parts of it away, so they must come after.
            handler?.VisitedDots();
            var stars = node.Transform.Find("Stars")?.GameObject;
            stars?.SetActive(true);
            int n = saga.SectorAverageStars(k);
            // The star images are children named "1", "2" and so on. An average of 2 fills "1" and
            // "2" and empties the rest.
            for (int i = 1; i <= SagaMapManager.MaxStars; i++)
                if (stars?.Transform.Find(i.ToString(CultureInfo.InvariantCulture))?.GameObject.GetComponent<Image>() is { } star)
                    star.Sprite = i <= n ? full : empty;
            var picture = node.Transform.Find("Image")?.GameObject.GetComponent<Image>();
            if (picture != null) picture.Color = Color.White;
            var button = node.GetComponent<Button>();
            if (button != null) button.Interactable = true;

            // Takes the sector number, whereas SectorAverageStars above takes the index.
            if (!SaveManager.SectorAvailable(s))
            {
                node.GetComponent<GenericButton>()?.RemoveTriggers();
                handler?.StopDots();
                stars?.SetActive(false);
                if (picture != null) picture.Color = Shut;
                if (button != null) button.Interactable = false;
            }
            if (s == _lastSector) handler?.StopDots();
            // The path into a sector belongs to the node before it. With _lastSector 3, node 2
            // blinks, node 3 has its dots stopped and node 1 keeps its visited dots.
            if (s + 1 == _lastSector)
            {
                handler?.StopDots();
                handler?.AnimateDots();
            }
        }
    }

    public void SelectNode(int sector)
    {
        // A sector outside 1 to MapNodes.Count switches the ring and glow off on every node.
        for (int k = 0; k < MapNodes.Count; k++)
        {
            bool on = k + 1 == sector;
            MapNodes[k].Transform.Find("Ring")?.GameObject.SetActive(on);
            MapNodes[k].Transform.Find("Glow")?.GameObject.SetActive(on);
        }
    }

    /// <summary>
    /// The movie's callback is a plain method, so the waiting is handed to a coroutine.
    /// </summary>
    void OfferTutorial() => StartCoroutine(TutorialOffer());

    IEnumerator TutorialOffer()
    {
        for (int i = 0; i < 3; i++) yield return new WaitForEndOfFrame();
        var popup = MenuPopups.Open(ControlsPopupPath);
        if (popup == null) yield break;
        popup.Name = "PopupControls";
        var box = popup.GetComponent<IMessageBox>();
        box?.SetCallBacks(StartTutorial, null);
        box?.SetCancelOut(false);
    }

    static void StartTutorial()
    {
        // Mode and flag are set before the scene change, so the tutorial scene finds them in
        // place.
        GameManager.Instance.Mode = GameMode.ENDLESS;
        GameManager.Instance.FirstTutorial = true;
        UISceneHandler.Current?.LoadNewSceneWithTransition("Tutorial");
    }

    // ---- developer tools: wired to no screen of the game; tests and developer builds call them.

    public void UnlockMap()
    {
        SagaMapManager.Instance.UnlockSectors();
        SagaMapManager.Instance.SaveSectors();
        // Loading the map again runs Start and redraws the nodes from the changed saga.
        UISceneHandler.LoadSceneAtOnce("Starwick/MapScreen");
    }

    public void ResetMap()
    {
        SagaMapManager.Instance.ResetSectors();
        SagaMapManager.Instance.SaveSectors();
        UISceneHandler.LoadSceneAtOnce("Starwick/MapScreen");
    }

    public void AdvanceLevel()
    {
        var saga = SagaMapManager.Instance;
        int s = saga.LastSector;
        var sector = saga.Sectors[s - 1];
        // With LastSector 2 and lastLevel 3, n is 4 and the level opened is levels[3] of
        // Sectors[1].
        int n = sector.lastLevel + 1;
        if (n <= SagaMapManager.LevelsPerSector)
        {
            var level = sector.levels[n - 1];
            if (!level.unlocked) AnalyticsManager.Instance.LogCampaignUnlock(s, n);
            level.unlocked = true;
            if (sector.lastLevel < n) sector.lastLevel = n;
        }
        else if (s != SagaMapManager.SectorCount)
        {
            // The sector is full, so the first level of the next one opens; index s is sector s +
            // 1. When the last sector is full nothing changes, but the save below still runs.
            var next = saga.Sectors[s];
            if (!next.levels[0].unlocked)
            {
                next.levels[0].unlocked = true;
                next.lastLevel = 1;
                next.unlocked = true;
            }
            if (saga.LastSector < s + 1) saga.LastSector = s + 1;
        }
        saga.SaveSectors();
    }
}
