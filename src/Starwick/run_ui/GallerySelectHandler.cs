using System.Collections;
using System.Globalization;
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// The movie gallery: nine slots "Movies/Movie1" … "Movie9" to watch the story again, the first the full-screen intro
/// video and the others the story cut-scenes, each open once the campaign has come that far. A slot shows its
/// "Title" when open and its "Lock" when not; a locked slot plays nothing.
/// </summary>
public sealed class GallerySelectHandler : Component, IBackKeyHandler
{
    public const int SlotCount = 9;
    public const string IntroVideo = "splash_intro.mp4";
    public const string CanvasName = "Canvas";
    /// <summary>After the full-screen video the gallery waits this many frames, so the press that ended it does nothing here.</summary>
    public const int FramesAfterVideo = 4;

    // Slot contents and the sector whose boss level (level 11) must hold a star; 0: always open.
    static readonly (string movie, int sector)[] Slots =
    [
        (IntroVideo, 0),
        ("UI/Popup/PopupMovie/0_Intro", 0),
        ("UI/Popup/PopupMovie/1_Raffa", 1),
        ("UI/Popup/PopupMovie/2_Queen", 2),
        ("UI/Popup/PopupMovie/3_Lucy", 3),
        ("UI/Popup/PopupMovie/4_Matta", 4),
        ("UI/Popup/PopupMovie/5_Ballsy", 5),
        ("UI/Popup/PopupMovie/6_End", 5),
        ("UI/Popup/PopupMovie/7_EndCreds", 5),
    ];

    string[] _movieNames = [];
    bool _videoPlaying;

    /// <summary>The nine slot contents, in slot order.</summary>
    public IReadOnlyList<string> MovieNames => _movieNames;

    public static string MovieOf(int slot) => slot >= 1 && slot <= SlotCount ? Slots[slot - 1].movie : "";

    protected internal override void Start() => FillNames();

    void FillNames()
    {
        if (_movieNames.Length == SlotCount) return;
        _movieNames = new string[SlotCount];
        for (int i = 0; i < SlotCount; i++) _movieNames[i] = Slots[i].movie;
    }

    /// <summary>Whether the campaign has reached the slot; a slot outside 1 to 9 is locked.</summary>
    public static bool IsUnlocked(int slot)
    {
        if (slot < 1 || slot > SlotCount) return false;
        int sector = Slots[slot - 1].sector;
        if (sector == 0) return true;
        var sectors = SagaMapManager.Instance.Sectors;
        if (sector > sectors.Count) return false;
        var levels = sectors[sector - 1].levels;
        return levels.Count >= SagaMapManager.LevelsPerSector && levels[SagaMapManager.LevelsPerSector - 1].stars >= 1;
    }

    public void PopUp()
    {
        FillNames();
        UISelector.Instance?.SelectOnPopup(GameObject, Slot(1));
        GameObject.SetActive(true);
        for (int slot = 1; slot <= SlotCount; slot++)
        {
            var item = Slot(slot);
            if (item == null) continue;
            bool open = IsUnlocked(slot);
            item.Transform.Find("Title")?.GameObject.SetActive(open);
            item.Transform.Find("Lock")?.GameObject.SetActive(!open);
        }
    }

    public void PopDown()
    {
        if (_videoPlaying) return;
        UISelector.Instance?.ReselectOnClose(GameObject);
        GameObject.SetActive(false);
    }

    public void OnBackKey() => PopDown();

    public void ViewMovie(int slot)
    {
        FillNames();
        if (_videoPlaying || PopupMovieHandler.IsAnyPlaying || !IsUnlocked(slot)) return;
        if (slot == 1)
        {
            StartCoroutine(PlayVideo(_movieNames[0]));
            return;
        }
        var template = AssetManager.Instance.LoadTemplate(_movieNames[slot - 1]);
        var canvas = GameObject.Find(CanvasName);
        if (template == null || canvas == null)
        {
            Log.Warning("Cannot play '" + _movieNames[slot - 1] + "' here.");
            return;
        }
        var movie = GameObject.Instantiate(template, canvas.Transform);
        movie.Transform.LocalScale = Vector3.One;
    }

    IEnumerator PlayVideo(string name)
    {
        _videoPlaying = true;
        var playback = Movies.Play(name);
        yield return playback.Wait;
        for (int i = 0; i < FramesAfterVideo; i++) yield return null;
        _videoPlaying = false;
    }

    GameObject? Slot(int slot) => Transform.Find("Movies/Movie" + slot.ToString(CultureInfo.InvariantCulture))?.GameObject;
}
