using Starwick.Platform;

namespace Starwick.Core;

/// <summary>Puts its object's texts in the font of the current language without touching the texts.</summary>
public sealed class LocalizableFont : Component
{
    protected internal override void Start() => LocalizableText.localizeFont(GameObject);
}
