using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>Marks a crate: enemies arrive on top of it and objectives clear it away.</summary>
public sealed class Crate : Component { }
