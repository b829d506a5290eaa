using System.Collections;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// The front of the rewarded-video providers, on the multi-video popup: whether any provider has a video ready, and
/// one video from the first ready provider, in list order (the mediation provider first, the video-ad service second).
/// The caller hears true exactly when the video was watched to its end, and hears it once.
/// </summary>
public sealed class AppAds : Component
{
    List<AdHandler>? _videoAdHandlers;

    // The show in progress: the music it paused, to be given back whatever becomes of the show.
    AudioSource? _pausedMusic;

    /// <summary>The provider list, in the order they are asked; built on the first <see cref="IsVideoReady"/>.</summary>
    public IReadOnlyList<AdHandler>? Providers => _videoAdHandlers;

    void initVideoAds()
    {
        if (_videoAdHandlers != null) return;
        _videoAdHandlers = [AdHandlerFuse.Instance, AdHandlerKestrelAds.Instance];
        foreach (var handler in _videoAdHandlers) handler.Load();
    }

    public bool IsVideoReady()
    {
        initVideoAds();
        Trace.Log("[AdHandler] Are Videos Ready?");
        foreach (var handler in _videoAdHandlers!)
        {
            bool ready = handler.IsReady();
            Trace.Log("[AdHandler] " + handler.Name() + " IsReady? " + (ready ? "True" : "False"));
            if (ready) return true;
        }
        return false;
    }

    public void ShowVideoAd(Action<bool>? callback, int type)
    {
        if (callback == null) return;
        initVideoAds();
        AdHandler? chosen = null;
        foreach (var handler in _videoAdHandlers!)
        {
            if (!handler.IsReady())
            {
                Trace.Log("[AdHandler] " + handler.Name() + " is not ready!");
                handler.Reload();
                continue;
            }
            Trace.Log("[AdHandler] " + handler.Name() + " is ready!");
            chosen = handler;
            break;
        }
        StartCoroutine(showVideoOnNextFrames(chosen, callback, type));
    }

    IEnumerator showVideoOnNextFrames(AdHandler? handler, Action<bool> callback, int type)
    {
        for (int i = 0; i < 3; i++) yield return WaitForEndOfFrame.Instance;
        if (handler == null)
        {
            callback(false);
            Trace.Log("[AdHandler] No Rewarded Videos to Show");
            yield break;
        }
        var music = AudioManager.Instance.Music;
        // Only music that was playing is paused and later resumed: a silent menu must stay silent.
        if (music.IsAlive() && music!.IsPlaying)
        {
            music.Pause();
            _pausedMusic = music;
        }
        bool answered = false;
        handler.Show(type, result =>
        {
            // A provider may report twice (a close after a failure); the caller is paid once.
            if (answered) return;
            answered = true;
            Trace.Log("[AdHandler] Result " + result);
            ResumeMusic();
            if (IsDestroyed) return;
            callback(result == AdHandler.Result.SUCCESS);
            if (result == AdHandler.Result.SUCCESS) ReportWatched(type, handler.Name());
        });
    }

    void ResumeMusic()
    {
        var music = _pausedMusic;
        _pausedMusic = null;
        if (music.IsAlive() && music!.IsPaused) music.UnPause();
    }

    // A popup closed in the middle of a video (a scene change) must not leave the music paused.
    protected internal override void OnDestroy() => ResumeMusic();

    static void ReportWatched(int type, string provider)
    {
        var analytics = AnalyticsService.Manager;
        switch (type)
        {
            case 1: analytics.LogContinueAds(provider); break;
            case 2: analytics.LogBoostAds(provider); break;
            case 3: analytics.LogButtonAds(provider); break;
        }
    }
}
