using System.Net;
using System.Net.Sockets;
using System.Text;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;
using Starwick.Tests.Platform;

namespace Starwick.Tests.Services;

/// <summary>
/// A test of the online features: its own data folder, the game's content, a hand-set clock, the transition canvas
/// popups open under, and rewarded videos under the test's control.
/// </summary>
public abstract class ServicesTest : StorageTestFolder
{
    protected readonly ManualWallClock Clock = new(new DateTime(2026, 3, 14, 10, 10, 0));
    protected readonly FakeVideos Videos = new();
    protected readonly List<string> Errors = new();
    protected readonly GameObject Transition;

    protected ServicesTest()
    {
        GameBoot.Register();
        PlatformServices.Current.Clock = Clock;
        AdMediationService.Instance.Source = Videos;
        Transition = UiElement.CreateCanvas(UISceneHandler.TransitionCanvasName, 100).GameObject;
        var warnings = Log.Sink;
        Log.Sink = (level, message) =>
        {
            warnings?.Invoke(level, message);
            if (level == LogLevel.Error) lock (Errors) Errors.Add(message);
        };
    }

    /// <summary>The news' and the banner's own folders in the test's data folder, created on first use.</summary>
    protected string NewsFolder => Directory.CreateDirectory(Path.Combine(Folder, OnlineFiles.News.Folder)).FullName;
    protected string BannerFolder => Directory.CreateDirectory(Path.Combine(Folder, OnlineFiles.Banner.Folder)).FullName;

    protected T Spawn<T>(string template) where T : Component =>
        GameObject.Instantiate(Resources.Load<GameObject>(template)!, Transition.Transform).GetComponent<T>()!;

    /// <summary>The message boxes open under the transition canvas, with their titles.</summary>
    protected List<string> OpenNotices() =>
        Transition.GetComponentsInChildren<PopupConfirmHandler>().Where(b => !b.IsClosing)
            .Select(b => b.Transform.Find("Image/Title")!.GameObject.GetComponent<Text>()!.Content).ToList();

    /// <summary>Runs frames until the condition holds or the wall-clock budget is spent (downloads run off the thread).</summary>
    protected bool RunUntil(Func<bool> done, double seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done())
        {
            if (DateTime.UtcNow > until) return false;
            World.Step(1f / 60f);
            Thread.Sleep(1);
        }
        return true;
    }
}

/// <summary>Rewarded videos as the test wants them: available or not, and each show answered as queued.</summary>
public sealed class FakeVideos : IRewardedVideoSource
{
    public bool Available;
    public int Shows;
    /// <summary>Answers of the next shows; null: the show stays open until <see cref="Answer"/>.</summary>
    public readonly Queue<bool?> Outcomes = new();
    Action<bool>? _open;

    public bool IsAvailable() => Available;

    public void Show(Action<bool> completion)
    {
        Shows++;
        var outcome = Outcomes.Count > 0 ? Outcomes.Dequeue() : true;
        if (outcome is bool watched) World.Current.Post(() => completion(watched));
        else _open = completion;
    }

    /// <summary>Answers the open show, as often as asked (a service that reports twice).</summary>
    public void Answer(bool watched, int times = 1)
    {
        for (int i = 0; i < times; i++) _open?.Invoke(watched);
    }
}

/// <summary>
/// A small HTTP server on 127.0.0.1 for the download tests: serves the files it holds, sends the redirects it was
/// given, answers 404 otherwise, and stops after a bounded number of requests or when disposed.
/// </summary>
public sealed class TestHttpServer : IDisposable
{
    const int MaxRequests = 200;
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _redirects = new(StringComparer.Ordinal);
    readonly CancellationTokenSource _stop = new();
    readonly List<string> _requests = new();

    public TestHttpServer()
    {
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    public IReadOnlyList<string> Requests
    {
        get
        {
            lock (_requests) return _requests.ToList();
        }
    }

    public void Put(string name, byte[] body)
    {
        lock (_files) _files[name] = body;
    }

    public void Put(string name, string text) => Put(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Answers a request for the name with "302 Found" to the location.</summary>
    public void Redirect(string name, string location)
    {
        lock (_files) _redirects[name] = location;
    }

    public void Clear()
    {
        lock (_files)
        {
            _files.Clear();
            _redirects.Clear();
        }
        lock (_requests) _requests.Clear();
    }

    async Task Serve()
    {
        for (int served = 0; served < MaxRequests && !_stop.IsCancellationRequested; served++)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            using (client)
            {
                try
                {
                    await Answer(client);
                }
                catch (Exception e) when (e is IOException or SocketException or OperationCanceledException) { }
            }
        }
    }

    async Task Answer(TcpClient client)
    {
        client.ReceiveTimeout = 5000;
        var stream = client.GetStream();
        var head = new StringBuilder();
        var buffer = new byte[1];
        while (head.Length < 8192 && !head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            int n = await stream.ReadAsync(buffer, _stop.Token);
            if (n == 0) return;
            head.Append((char)buffer[0]);
        }
        var path = head.ToString().Split(' ').ElementAtOrDefault(1) ?? "/";
        var name = Uri.UnescapeDataString(path.TrimStart('/'));
        lock (_requests) _requests.Add(name);
        byte[]? body;
        string? location;
        lock (_files)
        {
            _files.TryGetValue(name, out body);
            _redirects.TryGetValue(name, out location);
        }
        var status = location != null ? $"302 Found\r\nLocation: {location}" : body == null ? "404 Not Found" : "200 OK";
        body ??= Encoding.UTF8.GetBytes("not here");
        var header = Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(header, _stop.Token);
        await stream.WriteAsync(body, _stop.Token);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }
}

/// <summary>Small PNG pictures and their damaged forms.</summary>
public static class TestPictures
{
    public static byte[] Png(int width = 8, int height = 6, byte shade = 200)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = shade;
            rgba[i + 1] = (byte)(i % 251);
            rgba[i + 2] = 40;
            rgba[i + 3] = 255;
        }
        return PngWriter.Encode(width, height, rgba);
    }

    /// <summary>A baseline JPEG of the same pattern as <see cref="Png"/>.</summary>
    public static byte[] Jpeg(int width = 8, int height = 6, byte shade = 200)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = shade;
            rgba[i + 1] = 90;
            rgba[i + 2] = 40;
            rgba[i + 3] = 255;
        }
        using var into = new MemoryStream();
        new StbImageWriteSharp.ImageWriter().WriteJpg(rgba, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, into, 95);
        return into.ToArray();
    }

    /// <summary>A well-formed 64 × 64 PNG whose image data inflates to 64 MB: a few kilobytes that would cost gigabytes.</summary>
    public static byte[] DeflateBomb()
    {
        var png = Png(64, 64);
        using var idat = new MemoryStream();
        using (var z = new System.IO.Compression.ZLibStream(idat, System.IO.Compression.CompressionLevel.Optimal, leaveOpen: true))
        {
            var zeros = new byte[1 << 20];
            for (int i = 0; i < 64; i++) z.Write(zeros);
        }
        // Signature and header, then the bomb as the one data chunk, then the end chunk.
        return [.. png[..33], .. Chunk("IDAT", idat.ToArray()), .. Chunk("IEND", [])];
    }

    static byte[] Chunk(string type, byte[] data)
    {
        var chunk = new byte[12 + data.Length];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        data.CopyTo(chunk, 8);
        uint crc = PngWriter.Crc32(chunk.AsSpan(4, 4 + data.Length)) ^ 0xFFFFFFFFu;
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), crc);
        return chunk;
    }

    public static byte[] Truncated() => Png()[..40];

    public static byte[] NotPng() => Encoding.UTF8.GetBytes("<html>gateway error</html>");

    /// <summary>A well-formed header announcing a picture of 100 000 × 100 000 pixels.</summary>
    public static byte[] Huge()
    {
        var png = Png();
        png[16] = 0; png[17] = 1; png[18] = 0x86; png[19] = 0xA0;
        png[20] = 0; png[21] = 1; png[22] = 0x86; png[23] = 0xA0;
        uint crc = PngWriter.Crc32(png.AsSpan(12, 17)) ^ 0xFFFFFFFFu;
        png[29] = (byte)(crc >> 24); png[30] = (byte)(crc >> 16); png[31] = (byte)(crc >> 8); png[32] = (byte)crc;
        return png;
    }
}
