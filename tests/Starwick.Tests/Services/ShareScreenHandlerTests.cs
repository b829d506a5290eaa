/*
 * Presses share twice before any frame runs, then checks that the two presses together produced
 * one saved screenshot, the share text on the clipboard and one open notice.
 */
using Starwick.Platform;
using Starwick.Services;
using Starwick.Tests.Platform;

namespace Starwick.Tests.Services;

public sealed class ShareScreenHandlerTests : StorageTestFolder
{
    [Fact]
    public void TwoPressesInOneFrame_WriteOneScreenshot_CopyTheText_AndOpenOneNotice()
    {
        Starwick.Content.GameBoot.Register();
        UiElement.CreateCanvas(Starwick.Core.UISceneHandler.TransitionCanvasName, 100);
        var share = new GameObject("GameOverPopup").AddComponent<ShareScreenHandler>();
        Screen.Width = 320;
        Screen.Height = 180;
        Run(1);
        share.OnShare();
        share.OnShare();
        // Still processing because no frame has run since the presses; the four frames that follow
        // must be enough to finish.
        Assert.True(share.IsProcessing);
        Run(4);
        Assert.False(share.IsProcessing);

        var path = Path.Combine(Folder, ShareScreenHandler.FileName);
        Assert.Equal(path, share.FilePath);
        var png = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        // A PNG stores its width big-endian in bytes 16 to 19: 320 is 0, 0, 1, 64, and 1 * 256 +
        // 64 gives it back.
        Assert.Equal(320, png[16] << 24 | png[17] << 16 | png[18] << 8 | png[19]);
        Assert.Equal(ShareScreenHandler.ShareText, ((MemoryClipboard)Device.Clipboard).Text);
        Assert.Equal(1, World.AllObjects.Count(o => o.Name == "PopupNotif(Clone)" && !o.IsDestroyed));
    }
}
