using Starwick.Platform;

namespace Starwick.Core;

/// <summary>A developer's test button left in the scenes: it hides itself at once, so it never shows.</summary>
public sealed class DisableCheatButton : Component
{
    protected internal override void Awake() => GameObject.SetActive(false);
}
