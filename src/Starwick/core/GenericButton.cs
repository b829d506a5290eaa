using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The standard button feel: it swells while pressed, clicks audibly through its own source, and reports every click
/// to the analytics facade under its object's name.
/// </summary>
public sealed class GenericButton : Component
{
    public const float PressedScale = 1.05f;
    public const float ScaleSeconds = 0.15f;
    public const string PressClipPath = "Audio/target";
    public const float PressVolume = 0.05f;

    Button? _button;
    PointerTrigger? _trigger;
    AudioSource? _audioSource;

    protected internal override void Start()
    {
        _button = GetComponent<Button>();
        _trigger = GetComponent<PointerTrigger>() ?? GameObject.AddComponent<PointerTrigger>();
        _button?.OnClick.AddListener(() => GameHooks.Analytics.LogButtonEvent(GameObject.Name));
        _trigger.Add(PointerEventType.PointerUp, _ => Tweens.Scale(Transform, Vector3.One, ScaleSeconds));
        _audioSource = GameObject.AddComponent<AudioSource>();
        _trigger.Add(PointerEventType.PointerDown, _ =>
        {
            Tweens.Scale(Transform, new Vector3(PressedScale), ScaleSeconds);
            // Loaded at each press: the clip may be registered after the button woke.
            _audioSource.PlayOneShot(Resources.Load<AudioClip>(PressClipPath), PressVolume);
        });
    }

    /// <summary>Removes every entry of the object's pointer trigger: no swell, no sound; clicks still count.</summary>
    public void RemoveTriggers() => (_trigger ?? GetComponent<PointerTrigger>())?.Clear();
}
