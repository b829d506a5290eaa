/*
 * Holds the shared session with a platform backend and gates calls on its sign-in state.
 * Initialize stores the backend with both flags down; TryAuthenticate or ManualSignIn then hands
 * it didAuthenticate, whose result sets both flags together. IncrementAchievement and
 * OpenNativeAchievements reach the backend only after a successful sign-in. In the other
 * direction, backends read the game's progress through AchievementProgress.
 */
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// The link to the platform's game services: sign-in and sign-out, platform achievements mirroring the game's, and
/// the platform's achievements screen. Until <see cref="Initialize"/> runs there is no backend, and every call does
/// nothing (the game as it stands never initialises it).
/// </summary>
public sealed class GamesServicesManager
{
    static GamesServicesManager? _instance;

    static GamesServicesManager() => ProcessState.Enrol(nameof(GamesServicesManager), ResetInstance);

    GamesServicesManager() => Trace.Log("NEW GAMESSERVICES MANAGER");

    public static GamesServicesManager Instance => _instance ??= new GamesServicesManager();

    /// <summary>
    /// The next read of Instance builds a new manager with no backend and both flags down; a
    /// reference kept from before still points to the old one.
    /// </summary>
    public static void ResetInstance() => _instance = null;

    GSInterface? _interface;
    bool _isInitialized, _isSignedIn;

    public bool IsInitialized => _isInitialized;
    public bool IsSignedIn => _isSignedIn;
    public GSInterface? Backend => _interface;

    /// <summary>Where the game's achievement progress is read: the achievement model.</summary>
    public IAchievementProgress AchievementProgress { get; set; } = new ModelProgress();

    public void Initialize() => Initialize(new GSGooglePlay());

    /// <summary>Starts with a given backend (Game Center on iOS).</summary>
    public void Initialize(GSInterface backend)
    {
        _interface = backend;
        // Both flags drop before the backend starts, so a backend that reports through
        // didAuthenticate during its own Initialize keeps its result.
        _isInitialized = false;
        _isSignedIn = false;
        _interface.Initialize();
    }

    public void TryAuthenticate()
    {
        // A failed attempt leaves the flag down, so this can be called again; after a success it
        // does nothing until ManualSignOut.
        if (!_isInitialized) _interface?.Authenticate(didAuthenticate);
    }

    public void didAuthenticate(bool success)
    {
        _isInitialized = success;
        _isSignedIn = success;
    }

    public void DynamicSignIn()
    {
        if (!_isSignedIn)
        {
            ManualSignIn();
            return;
        }
        var canvas = GameObject.Find(UISceneHandler.TransitionCanvasName);
        var template = AssetManager.Instance.LoadTemplate("UI/Popup/PopupConfirm");
        // Without the canvas or the template no question can be asked, so the player stays signed
        // in.
        if (canvas == null || template == null) return;
        var box = GameObject.Instantiate(template, canvas.Transform).GetComponent<PopupConfirmHandler>();
        box?.SetText(LocalizableText.getLocalTextAt("gpgs_header"), LocalizableText.getLocalTextAt("gpgs_signout"));
        box?.SetCallBacks(ManualSignOut, null);
        FeedbackManager.Instance.NotifWarning();
    }

    public void ManualSignIn() => _interface?.Authenticate(didAuthenticate);

    public void ManualSignOut()
    {
        _interface?.SignOut();
        _isInitialized = false;
        _isSignedIn = false;
    }

    public void IncrementAchievement(string id)
    {
        if (_isInitialized && _interface != null) _interface.IncrementAchievement(id);
    }

    public void SyncAchievements() => _interface?.SyncAchievements();

    public void OpenNativeAchievements()
    {
        if (_isInitialized && _interface != null) _interface.OpenNativeAchievements();
    }

    sealed class ModelProgress : IAchievementProgress
    {
        public bool TryGetProgress(string key, out int progress, out int finalTarget)
        {
            progress = finalTarget = 0;
            if (!AchievementManager.Instance.GetAchievements().TryGetValue(key, out var data)) return false;
            progress = data.progress;
            // The last tier is the final target: tiers of 10, 50 and 100 give 100, while a null or
            // empty list gives 0 and still returns true.
            finalTarget = data.tiers is { Count: > 0 } tiers ? tiers[^1] : 0;
            return true;
        }
    }
}
