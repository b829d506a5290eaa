using Starwick.Platform;

namespace Starwick.Services;

/// <summary>Opens a link in the system's browser from a button (only http and https addresses; see <see cref="Links"/>).</summary>
public sealed class OpenURLHandler : Component
{
    public void BrowserLink(string link) => Links.Open(link);
}
