namespace Starwick.Platform;

/// <summary>Opens an address in the system's browser. Only <see cref="Links"/> calls it, with an address it checked.</summary>
public interface ILinkOpener
{
    void Open(Uri address);
}
