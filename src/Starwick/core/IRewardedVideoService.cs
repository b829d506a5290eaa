namespace Starwick.Core;

/// <summary>
/// The rewarded-video service as the menus call it: whether a video can be shown now, and showing one, whose
/// completion says whether the reward was earned (watched to its end). The ad layer implements it.
/// </summary>
public interface IRewardedVideoService
{
    bool IsRewardVideoAvailable();

    void ShowRewardedVideo(Action<bool> completion);
}
