using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>STAND-IN until the campaign stage result lands: what the pause menu's quit and restart call.</summary>
public sealed class PostStoryHandler : Component
{
    public void ClosePopup() { }

    public void OnRestart() => GameManager.Instance.RestartCampaignLevel();
}
