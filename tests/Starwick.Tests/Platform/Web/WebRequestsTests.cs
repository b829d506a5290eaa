using Starwick.Platform;
using Starwick.Tests.Services;

namespace Starwick.Tests.Platform;

/// <summary>Downloads follow a server's redirects only to addresses of the host they were sent to.</summary>
public sealed class WebRequestsTests : WorldTest
{
    WebRequest Fetch(string url)
    {
        var request = WebRequests.Get(url, 1024);
        var until = DateTime.UtcNow.AddSeconds(10);
        // The wall-clock limit turns a request that hangs into a failed test instead of a stuck
        // run.
        while (!request.IsDone && DateTime.UtcNow < until)
        {
            World.Step(1f / 60f);
            Thread.Sleep(1);
        }
        Assert.True(request.IsDone, "the request never ended");
        return request;
    }

    [Theory]
    [InlineData("/pic.png", true)]
    [InlineData("pic.png", true)]
    [InlineData("{same}pic.png", true)]
    [InlineData("{other}pic.png", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/loop", false)]
    public void Redirects_AreFollowedOnlyOnTheRequestedHost(string location, bool followed)
    {
        using var server = new TestHttpServer();
        using var other = new TestHttpServer();
        var otherHost = other.BaseUrl.Replace("127.0.0.1", "localhost", StringComparison.Ordinal);
        server.Put("pic.png", "ours");
        other.Put("pic.png", "theirs");
        // With the location /loop the two paths point at each other, so the request has to give up
        // by itself within Fetch's ten seconds.
        server.Redirect("loop", "/start");
        server.Redirect("start", location.Replace("{same}", server.BaseUrl, StringComparison.Ordinal).Replace("{other}", otherHost, StringComparison.Ordinal));
        // The other host answers when asked directly: a refused redirect is the rule, not a dead address.
        Assert.Equal("theirs"u8.ToArray(), Fetch(otherHost + "pic.png").Bytes);

        var request = Fetch(server.BaseUrl + "start");

        Assert.Equal(followed, request.Ok);
        if (followed) Assert.Equal("ours"u8.ToArray(), request.Bytes);
        else Assert.Empty(request.Bytes);
        // The one request is the direct fetch above: a refused redirect must not even reach the
        // other server.
        Assert.Single(other.Requests);
    }
}
