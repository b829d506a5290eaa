using Starwick.Platform;

namespace Starwick.Services;

/// <summary>The analytics plugin's component on its scene object. The game sends it nothing: the facade records no event.</summary>
public sealed class AnalyticsPlugin : Component
{
}
