namespace Starwick.Platform;

/// <summary>How a video of <see cref="IVideoAdService"/> ended.</summary>
public enum VideoShowResult { Finished, Skipped, Failed }

/// <summary>What the game uses of a video-ad service: placements by name, each ready or not, shown with an outcome.</summary>
public interface IVideoAdService
{
    bool IsSupported { get; }
    bool IsInitialized { get; }
    void Initialize(string gameId, bool testMode);
    bool IsReady(string placement);
    /// <summary>The result action runs once, on the game's thread.</summary>
    void Show(string placement, Action<VideoShowResult> result);
}
