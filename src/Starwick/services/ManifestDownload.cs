using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// A feed's manifest download: bounded, cancelled with its owner (<see cref="Cancel"/>), decoded once it arrived
/// whole. <see cref="Text"/> stays null when it failed, which the log says with the feed's tag.
/// </summary>
internal sealed class ManifestDownload(string url, string tag)
{
    WebRequest? _request;

    public string? Text { get; private set; }

    public System.Collections.IEnumerator Run()
    {
        var request = _request = WebRequests.Get(url, OnlineFiles.MaxManifestBytes);
        yield return new WaitUntil(() => request.IsDone);
        _request = null;
        if (!request.Ok)
        {
            Log.Error($"{tag} Failed to download manifest: {request.Error}");
            yield break;
        }
        Text = OnlineFiles.DecodeText(request.Bytes);
    }

    public void Cancel() => _request?.Cancel();
}
