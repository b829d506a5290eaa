/*
 * Keeps the shared flag AdHandlerFuse.DidInitialize in step with the mediation SDK's session: a
 * started session sets it, a login error clears it. FusePoweredDelegate.PreloadAd starts a session
 * when the flag is false, so a login error heard here makes the next preload try again.
 */
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>Receives the mediation SDK's session events for as long as its object lives.</summary>
public sealed class FuseAdsReceiver : Component
{
    protected internal override void Awake()
    {
        AdSdks.Mediation.SessionStarted += OnSessionStarted;
        AdSdks.Mediation.SessionLoginError += OnSessionLoginError;
        AdSdks.Mediation.GameConfigurationReceived += OnGameConfigurationReceived;
    }

    protected internal override void OnDestroy()
    {
        // Pairs with Awake handler for handler; one left subscribed would go on changing the flag
        // after destruction.
        AdSdks.Mediation.SessionStarted -= OnSessionStarted;
        AdSdks.Mediation.SessionLoginError -= OnSessionLoginError;
        AdSdks.Mediation.GameConfigurationReceived -= OnGameConfigurationReceived;
    }

    void OnSessionStarted()
    {
        Log.Info("Fuse Session Started Successfully");
        AdHandlerFuse.DidInitialize = true;
    }

    void OnSessionLoginError(string error)
    {
        Log.Info("Fuse Session Error: " + error);
        AdHandlerFuse.DidInitialize = false;
    }

    void OnGameConfigurationReceived() => Log.Info("Fuse Game Configuration Received");
}
