namespace Starwick.Core;

/// <summary>The prize wheel's video button ("Canvas/UIBackButton/Video" in the main menu), as the start-up chain uses it.</summary>
public interface IRouletteVideoButton
{
    /// <summary>Its badge shows: a video is available and a spin is left.</summary>
    bool IsReady();

    /// <summary>Plays a rewarded video, then opens the wheel.</summary>
    void DoActivateRoulette();
}
