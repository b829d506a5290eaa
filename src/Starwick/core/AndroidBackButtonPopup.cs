using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// Gives the back key to its popup while the popup is enabled. With popups stacked, only the one enabled last (the
/// topmost) takes the key; closing it hands the key to the one below, and with none left the scene takes it again.
/// </summary>
public sealed class AndroidBackButtonPopup : Component
{
    // Enabled popup components in the order they were enabled; the last one holds the key.
    static readonly List<AndroidBackButtonPopup> Open = new();

    static AndroidBackButtonPopup() => ProcessState.Enrol(nameof(AndroidBackButtonPopup), ResetInstance);

    /// <summary>The popup that holds the back key, or none.</summary>
    public static AndroidBackButtonPopup? Instance
    {
        get
        {
            for (int i = Open.Count - 1; i >= 0; i--)
            {
                if (Open[i].IsActiveAndEnabled) return Open[i];
                Open.RemoveAt(i);
            }
            return null;
        }
    }

    public static void ResetInstance() => Open.Clear();

    protected internal override void OnEnable()
    {
        Open.Remove(this);
        Open.Add(this);
    }

    protected internal override void OnDisable() => Open.Remove(this);

    protected internal override void OnDestroy() => Open.Remove(this);

    protected internal override void Update()
    {
        if (!ReferenceEquals(Instance, this) || !BackKey.Pressed) return;
        BackKey.Take();
        doBackAction();
    }

    /// <summary>The popup's own cancel: the message box cancels when it may be cancelled out; others answer for themselves.</summary>
    public void doBackAction()
    {
        var box = GetComponent<PopupConfirmHandler>();
        if (box != null)
        {
            if (box.CancelOut) box.OnCancel();
            return;
        }
        var handler = GetComponent<IBackKeyHandler>();
        if (handler != null)
        {
            handler.OnBackKey();
            return;
        }
        GameObject.SetActive(false);
    }
}
