/*
 * Forwards rewarded-video requests to one mediation delegate and hands its outcome back to whoever
 * asked for the video. Initialize creates the delegate and gives it this handler; until then
 * IsReady answers false and Load does nothing. Show stores the callback before asking the delegate
 * to play, and OnAdComplete later passes the result to that stored callback.
 */
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>The rewarded-video provider over the ad-mediation SDK, through its glue <see cref="FusePoweredDelegate"/>.</summary>
public sealed class AdHandlerFuse : AdHandler
{
    static AdHandlerFuse? _instance;

    static AdHandlerFuse() => ProcessState.Enrol(nameof(AdHandlerFuse), ResetInstance);

    public static AdHandlerFuse Instance => _instance ??= new AdHandlerFuse();

    public static void ResetInstance()
    {
        // Unsubscribing comes first because clearing the instance drops the only reference held
        // here to the delegate.
        _instance?._delegateBehavior?.Unsubscribe();
        _instance = null;
        DidInitialize = false;
    }

    /// <summary>The SDK session is known to have started.</summary>
    public static bool DidInitialize { get; set; }

    Action<Result>? _adCallback;
    FusePoweredDelegate? _delegateBehavior;

    AdHandlerFuse() { }

    public void Initialize()
    {
        // A repeated call replaces the delegate, so the previous one is unsubscribed before its
        // reference is lost.
        _delegateBehavior?.Unsubscribe();
        _delegateBehavior = new FusePoweredDelegate { Handler = this };
        _delegateBehavior.Initialize();
    }

    public override bool IsReady() => _delegateBehavior?.IsReady() ?? false;

    public override void Load() => _delegateBehavior?.PreloadAd();

    public override void Reload() => Load();

    public override string Name() => "FusePowered";

    public override void Show(int type, Action<Result> callback)
    {
        _adCallback = callback;
        if (IsReady())
        {
            Trace.Log("[AdHandler] FusePowered Showing");
            _delegateBehavior!.ShowAd(type);
            return;
        }
        _adCallback?.Invoke(Result.FAILED);
        Trace.Log("[AdHandler] FusePowered Failed to Show");
    }

    public void OnAdComplete(Result result) => _adCallback?.Invoke(result);
}
