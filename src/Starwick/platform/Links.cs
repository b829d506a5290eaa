namespace Starwick.Platform;

/// <summary>
/// Opening links. Addresses come from downloaded data and scene data, so only absolute http and https addresses reach
/// the browser; anything else (files, custom schemes, text that is not an address) is logged and ignored.
/// </summary>
public static class Links
{
    /// <summary>Longer addresses are refused: no real link is this long, and the browser's argument stays bounded.</summary>
    public const int MaxLength = 2048;

    /// <summary>Opens the address when it is a plain http or https address; returns whether it was handed on.</summary>
    public static bool Open(string? link)
    {
        if (!TryCheck(link, out var address))
        {
            Log.Warning($"Link ignored: \"{Shorten(link)}\" is not an http or https address.");
            return false;
        }
        try
        {
            Device.Links.Open(address!.AbsoluteUri);
            return true;
        }
        // The browser is the machine's business; a failure to start it must not reach the frame loop.
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException or PlatformNotSupportedException)
        {
            Log.Warning($"Link {address} could not be opened: {e.Message}");
            return false;
        }
    }

    /// <summary>True for an absolute http or https address with a host and no credentials or control characters.</summary>
    public static bool TryCheck(string? link, out Uri? address)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(link) || link.Length > MaxLength) return false;
        foreach (char c in link)
            if (char.IsControl(c) || c == ' ') return false;
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host) || !string.IsNullOrEmpty(uri.UserInfo)) return false;
        address = uri;
        return true;
    }

    static string Shorten(string? text) => text == null ? "" : text.Length <= 80 ? text : text[..80] + "…";
}
