namespace Starwick.Platform;

/// <summary>Opens a web address in the system's browser. Callers hand over only addresses they have checked.</summary>
public interface ILinkOpener
{
    void Open(string url);
}
