/*
 * Schedules one popup offer per Start and decides whether to make it only when the delay has run
 * out. Conditions are therefore read at that later moment, after the daily reset check has already
 * run.
 */
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>On a screen: 2 s after it starts, offers today's multi-video bundle unless it was taken or this is a first start.</summary>
public sealed class AdMultipleOnce : Component
{
    public const string PopupTemplatePath = "UI/Popup/PopupMultipleAds";
    public const float OfferDelaySeconds = 2f;

    protected internal override void Start()
    {
        DailyManager.Instance.CheckMultiAdsReset();
        Tweens.DelayedCall(OfferDelaySeconds, Offer, GameObject);
    }

    void Offer()
    {
        var daily = DailyManager.Instance;
        Log.Info("Waiting " + daily.IsMultiAdsWaiting() + " " + daily.MultiAdsTimeLeft());
        Log.Info("FTUE " + AnalyticsManager.FirstTimeUserExp);
        if (daily.IsMultiAdsWaiting() || AnalyticsManager.FirstTimeUserExp) return;
        var canvas = GameObject.Find(UISceneHandler.TransitionCanvasName);
        var template = AssetManager.Instance.LoadTemplate(PopupTemplatePath);
        // Without the transition canvas to hold it, or without its template, the offer is dropped
        // quietly: no popup and no warning feedback.
        if (canvas == null || template == null) return;
        GameObject.Instantiate(template, canvas.Transform);
        FeedbackManager.Instance.NotifWarning();
    }
}
