using Starwick.Platform;

namespace Starwick.Services;

/// <summary>An empty component: its object hosts the banner's download routines.</summary>
public sealed class CustomAdDownloader : Component
{
}
