using Starwick.Platform;

namespace Starwick.Core;

/// <summary>The continue offer: one of its two answers is called, once.</summary>
public interface IContinueOffer
{
    void SetCallBacks(Action? onContinue, Action? onQuit);
}

/// <summary>The HUD's strip of power-ups: the members whose power-ups it shows.</summary>
public interface IPowerStrip
{
    void AddSource(GameObject? member);
}

/// <summary>The achievements to chase, shown over a run's first stage.</summary>
public interface IAchievementsPreview
{
    bool IsOpen { get; }
    void OpenPopup();
}

/// <summary>A speech box on screen or waiting in the queue.</summary>
public interface ISpeechBox
{
    GameObject GameObject { get; }
    void ClosePopup();
}

/// <summary>The stage's on-screen pad ("CanvasGamepad/Controls"), set up again for the chosen scheme.</summary>
public interface IOnScreenPad
{
    void Init();
}

/// <summary>A paged list the keys and the feeds step and redraw.</summary>
public interface IPagedList
{
    void DrawItems();
    void snapPrev(int pages);
    void snapNext(int pages);
}

/// <summary>An animation rig the pause freezes and thaws.</summary>
public interface IPausableRig
{
    void Resume(bool running);
}

/// <summary>The main camera's follow: the object it keeps in view (the leader in a run).</summary>
public interface ICameraFollow
{
    GameObject? Followed { get; set; }
}
