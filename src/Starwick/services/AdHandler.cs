namespace Starwick.Services;

/// <summary>A rewarded-video provider behind <see cref="AppAds"/>. Does nothing of its own.</summary>
public abstract class AdHandler
{
    public enum Result { SUCCESS = 0, FAILED = 1, CANCELLED = 2 }

    /// <summary>A rewarded video can be shown now.</summary>
    public abstract bool IsReady();
    /// <summary>Asks the provider's service to fetch videos.</summary>
    public abstract void Load();
    /// <summary>Called when the front found the provider not ready.</summary>
    public abstract void Reload();
    /// <summary>Shows one video and reports its outcome once.</summary>
    public abstract void Show(int type, Action<Result> callback);
    public abstract string Name();
}
