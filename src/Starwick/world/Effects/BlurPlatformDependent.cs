using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>Kept as a marker where a platform would pick its own blur; every platform of ours blurs alike.</summary>
public sealed class BlurPlatformDependent : Component
{
}
