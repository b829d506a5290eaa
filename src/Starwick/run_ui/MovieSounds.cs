using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>One sound of a cut-scene clip, played when the clip reaches its frame.</summary>
public sealed record MovieSounds(int frame, AudioClip? sound);
