using Starwick.Platform;

namespace Starwick.Core;

/// <summary>Lets "UIStart" press the button on this object, at most once every 60 frames.</summary>
public sealed class UISelectorStart : Component
{
    /// <summary>Frames during which a press is ignored after one is taken (the press frame included).</summary>
    public const int SkipFrames = 60;

    InputPlayer _rePlayer = InputActions.Player0;
    int _skipInput;

    protected internal override void Start() => _rePlayer = InputActions.Player0;

    protected internal override void Update()
    {
        if (_rePlayer.GetButtonDown("UIStart") && _skipInput == 0)
        {
            var button = GetComponent<Button>();
            // The event system submits its selection on the same action: pressing here too would click twice.
            if (button != null && !EventSystemSubmits(button)) button.OnClick.Invoke();
            _skipInput = SkipFrames;
        }
        else if (_skipInput == 0) return;
        _skipInput--;
    }

    static bool EventSystemSubmits(Button button)
    {
        var events = EventSystem.Of(button.GameObject.World);
        return events.SendNavigationEvents && events.SubmitButton == "UIStart" && events.SelectedGameObject == button.GameObject
            && button.IsActiveAndEnabled;
    }
}
