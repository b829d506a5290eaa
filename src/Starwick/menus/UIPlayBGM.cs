using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>A scene's looping background music, played through the main camera's sound manager.</summary>
public sealed class UIPlayBGM : Component
{
    public const float Volume = 0.33f;

    public AudioClip? Clip;

    protected internal override void Start()
    {
        var camera = GameObject.Find("Main Camera");
        if (camera == null) return;
        var audio = camera.GetComponent<AudioManager>() ?? camera.AddComponent<AudioManager>();
        audio.PlayBackground(Clip, Volume);
    }
}
