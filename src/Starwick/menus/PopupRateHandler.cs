using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>
/// The rate prompt ("UI/Popup/PopupRate"): shown once 15 plays are counted while never answered, and 7 plays after
/// "later"; "rate" opens the store page and "never" ends the asking.
/// </summary>
public sealed class PopupRateHandler : Component, IBackKeyHandler
{
    public const int Unanswered = 0, AnsweredLater = 1, Done = 2;
    const float ScaleSeconds = 0.15f;
    const float DestroyDelaySeconds = 0.032f;

    static PopupRateHandler() => ProcessState.Enrol(nameof(PopupRateHandler), ResetState);

    /// <summary>The store page of the game, set with the build; empty when the build names none.</summary>
    public static string StorePageLink { get; set; } = "";

    public static void ResetState() => StorePageLink = "";

    Transform? _image, _dim;
    bool _closing;

    public bool IsClosing => _closing;

    public static bool IsDue(int plays, int pending) => (plays > 14 && pending == Unanswered) || (plays > 6 && pending == AnsweredLater);

    protected internal override void Awake()
    {
        _image = Transform.Find("Image");
        _dim = Transform.Find("Dim");
        var save = SaveManager.Instance;
        if (!IsDue(save.GetRatingPlays(), save.GetRatingPending())) GameObject.SetActive(false);
    }

    protected internal override void Start()
    {
        if (_image != null)
        {
            _image.LocalScale = Vector3.Zero;
            Tweens.Scale(_image, Vector3.One, ScaleSeconds);
        }
        UISelector.Instance?.SelectOnPopup(GameObject, Transform.Find("Image/Rate")?.GameObject);
    }

    public void OnRate()
    {
        if (!Begin()) return;
        UISelector.Instance?.ReselectOnClose(GameObject);
        Shrink(() =>
        {
            openNativeStore();
            SaveManager.Instance.SetRatingPending(Done);
            GameObject.Destroy(GameObject, DestroyDelaySeconds);
        });
    }

    public void OnLater()
    {
        if (_closing) return;
        SaveManager.Instance.SetRatingPending(AnsweredLater);
        SaveManager.Instance.SetRatingPlays(0);
        ClosePopup();
    }

    public void OnNever()
    {
        if (_closing) return;
        SaveManager.Instance.SetRatingPending(Done);
        ClosePopup();
    }

    public void ClosePopup()
    {
        if (!Begin()) return;
        Shrink(() => GameObject.Destroy(GameObject, DestroyDelaySeconds));
        UISelector.Instance?.ReselectOnClose(GameObject);
    }

    public void OnBackKey() => OnLater();

    // The first answer wins: presses during the shrink are ignored.
    bool Begin()
    {
        if (_closing) return false;
        _closing = true;
        return true;
    }

    void Shrink(Action then)
    {
        if (_image != null) Tweens.Scale(_image, Vector3.Zero, ScaleSeconds).OnComplete(then);
        else Tweens.DelayedCall(ScaleSeconds, then, GameObject);
    }

    /// <summary>Opens the store page, only an http(s) address; with none set it does nothing.</summary>
    public static void openNativeStore()
    {
        string link = StorePageLink.Trim();
        if (!IsWebAddress(link))
        {
            if (link.Length > 0) Log.Warning("The store link is not a web address; not opened.");
            return;
        }
        Device.Links.Open(link);
    }

    public static bool IsWebAddress(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host)
        && link.IndexOfAny(['\n', '\r', '\0', ' ', '"']) < 0;
}
