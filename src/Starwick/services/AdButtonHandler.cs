/*
 * Offers a rewarded video through a badge that appears once a poll finds one available. Update
 * counts frames down to the next poll, OnWatch starts the video and hides the button, and OnResult
 * pays the coins. The badge flag and the frame counter are shared by these steps: a press is
 * accepted only while the flag is set.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// 100 coins per rewarded video. Polls for a video every 15 frames while no badge shows; after a video the button
/// shrinks away and waits 3600 frames before it polls again.
/// </summary>
public sealed class AdButtonHandler : Component
{
    public const int PollFrames = 15;
    public const int AfterVideoFrames = 3600;
    public const float ShrinkSeconds = 1f;

    int _counter = 30;
    bool _hasNotif;
    NotifIconHandler? _badge;

    public bool HasBadge => _hasNotif;

    NotifIconHandler Badge => _badge ??= GetComponent<NotifIconHandler>() ?? GameObject.AddComponent<NotifIconHandler>();

    protected internal override void OnEnable()
    {
        // Replaces the field's starting 30, so the first Update after enabling may poll at once,
        // and the scale undoes an earlier shrink.
        _counter = 0;
        Transform.LocalScale = Vector3.One;
    }

    protected internal override void Start() => Poll();

    protected internal override void Update()
    {
        _counter--;
        if (_counter > 0 || _hasNotif) return;
        _counter = PollFrames;
        Poll();
    }

    void Poll()
    {
        if (_hasNotif || !AdMediationService.Instance.IsRewardVideoAvailable()) return;
        Badge.AddIcon();
        _hasNotif = true;
    }

    public void OnWatch()
    {
        if (!_hasNotif)
        {
            VideoOffers.NoVideoNotice();
            return;
        }
        AdMediationService.Instance.ShowRewardedVideo(VideoOffers.Once(OnResult));
        Badge.RemoveIcon();
        _hasNotif = false;
        // OnResult sets this again, so the full wait runs from the video's result, not from the
        // press.
        _counter = AfterVideoFrames;
        FeedbackManager.Instance.NotifWarning();
        Tweens.Kill(Transform);
        Tweens.Scale(Transform, Vector3.Zero, ShrinkSeconds);
    }

    void OnResult(bool didSucceed)
    {
        if (didSucceed)
        {
            VideoOffers.PayCoins(VideoOffers.VideoCoins);
            FeedbackManager.Instance.NotifSuccess();
        }
        // The screen may be gone when the video ends: the coins are paid above regardless, and
        // only the button's own state is skipped.
        if (IsDestroyed) return;
        Badge.RemoveIcon();
        _counter = AfterVideoFrames;
        _hasNotif = false;
    }
}
