using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// STAND-IN until the story screens land: the speech box's close, which the queue relies on. Replace this file whole,
/// keeping <see cref="ClosePopup"/>.
/// </summary>
public sealed class DialogBoxHandler : Component
{
    public const float ScaleSeconds = 0.15f;
    public const float DestroyDelaySeconds = 0.032f;

    bool _closing;

    /// <summary>Runs when the box has shrunk, before the next box shows.</summary>
    public Action? CloseAction { get; set; }

    /// <summary>Shrinks the box, runs the close action, shows the next box and removes this one.</summary>
    public void ClosePopup()
    {
        if (_closing) return;
        _closing = true;
        var box = Transform.Find("Box") ?? Transform;
        Tweens.Scale(box, Vector3.Zero, ScaleSeconds).OnComplete(() =>
        {
            GameObject.Destroy(GameObject, DestroyDelaySeconds);
            CloseAction?.Invoke();
            DialogManager.Instance.Unload(GameObject);
        });
    }
}
