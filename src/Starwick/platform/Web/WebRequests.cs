using System.Net;
using System.Net.Http.Headers;

namespace Starwick.Platform;

/// <summary>
/// HTTP GET for the online parts (news, banner data). Requests run off the game's thread; their outcome comes back
/// through <see cref="World.Post"/>. Nothing here throws into the frame loop: a bad address, a refused connection, a
/// timeout, a non-2xx status, a redirect off the requested host or a body over its limit all end as an error text.
/// </summary>
public static class WebRequests
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);
    const int MaxRedirects = 3;

    // One client for the process: a client per request exhausts sockets. The per-request timeout is ours.
    static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        // Followed by hand: a server may send us on only to another address of its own host.
        AllowAutoRedirect = false,
        ConnectTimeout = TimeSpan.FromSeconds(10),
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AutomaticDecompression = DecompressionMethods.None,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Starts a GET of an http or https address; the body may hold at most <paramref name="maxBytes"/>.</summary>
    public static WebRequest Get(string url, long maxBytes, TimeSpan? timeout = null)
    {
        var request = new WebRequest(url);
        var world = World.Current;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Finish([], $"not an http or https address: \"{url}\"");
            return request;
        }
        request.Attach(world);
        var token = request.Token;
        _ = Task.Run(async () =>
        {
            byte[] body = [];
            string error;
            try
            {
                body = await Fetch(uri, maxBytes, timeout ?? DefaultTimeout, token).ConfigureAwait(false);
                error = "";
            }
            catch (OperationCanceledException)
            {
                error = token.IsCancellationRequested ? "cancelled" : "timed out";
            }
            catch (Exception e)
            {
                // Any failure of the network stack becomes the request's error: this task has no caller to throw to.
                error = e.Message;
            }
            world.Post(() => request.Finish(body, error));
        }, CancellationToken.None);
        return request;
    }

    static async Task<byte[]> Fetch(Uri uri, long maxBytes, TimeSpan timeout, CancellationToken token)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(token);
        linked.CancelAfter(timeout);
        var at = uri;
        for (int redirects = 0; ; redirects++)
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, at);
            message.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("*/*"));
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            if (IsRedirect(response.StatusCode))
            {
                if (redirects == MaxRedirects) throw new HttpRequestException($"more than {MaxRedirects} redirects");
                at = RedirectTarget(uri, at, response.Headers.Location);
                continue;
            }
            if (!response.IsSuccessStatusCode) throw new HttpRequestException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
            if (response.Content.Headers.ContentLength is long announced && announced > maxBytes)
                throw new HttpRequestException($"body of {announced} bytes is over the limit of {maxBytes}");
            await using var stream = await response.Content.ReadAsStreamAsync(linked.Token).ConfigureAwait(false);
            using var into = new MemoryStream();
            var buffer = new byte[16 * 1024];
            while (true)
            {
                int n = await stream.ReadAsync(buffer, linked.Token).ConfigureAwait(false);
                if (n == 0) break;
                if (into.Length + n > maxBytes) throw new HttpRequestException($"body is over the limit of {maxBytes} bytes");
                into.Write(buffer, 0, n);
            }
            return into.ToArray();
        }
    }

    static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    /// <summary>Where a redirect leads, if it stays on the first request's host, over http(s), never from https down to http.</summary>
    internal static Uri RedirectTarget(Uri first, Uri current, Uri? location)
    {
        if (location == null) throw new HttpRequestException("a redirect without a location");
        var next = location.IsAbsoluteUri ? location : new Uri(current, location);
        if (next.Scheme != Uri.UriSchemeHttp && next.Scheme != Uri.UriSchemeHttps)
            throw new HttpRequestException($"redirected to a {next.Scheme} address");
        if (!string.Equals(next.IdnHost, first.IdnHost, StringComparison.OrdinalIgnoreCase))
            throw new HttpRequestException($"redirected off {first.IdnHost} to {next.IdnHost}");
        if (current.Scheme == Uri.UriSchemeHttps && next.Scheme == Uri.UriSchemeHttp)
            throw new HttpRequestException("redirected from https to http");
        return next;
    }
}
