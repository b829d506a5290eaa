using Starwick.Platform;

namespace Starwick.Services;

/// <summary>The record toggle: hidden from the start; its icon is red while recording is on.</summary>
public sealed class ReplayStart : Component
{
    public Graphic? _icon;

    protected internal override void Awake() => GameObject.SetActive(false);

    public void DoStart()
    {
        ReplayManager.Instance.AutoRecording = !ReplayManager.Instance.AutoRecording;
        changeColor();
    }

    public void changeColor()
    {
        if (_icon != null) _icon.Color = ReplayManager.Instance.AutoRecording ? Color.Red : Color.White;
    }
}
