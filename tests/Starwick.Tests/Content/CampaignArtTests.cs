/*
 * Checks the art a campaign stage takes from its sector number and the portraits of the story's
 * speakers. The first test starts a real level and compares what the scene's renderers hold with
 * the resources in the sector's folder. The second gathers the speakers' paths and counts painted
 * pixels in each portrait.
 */
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Content;

/// <summary>What a campaign stage shows besides its rooms: the sector's backdrops and the speech boxes' speakers.</summary>
public sealed class CampaignArtTests : WorldTest
{
    public CampaignArtTests() => GameBoot.Register();

    [Theory]
    [InlineData(1, 2)]
    [InlineData(4, 5)]
    public void ACampaignLevel_ShowsItsSectorsBackdrops(int sector, int level)
    {
        var gm = GameManager.Instance;
        gm.Mode = GameMode.CAMPAIGN;
        gm.StartNewCampaignGame(sector, level);
        // Starting takes a number of frames; the loop ends early on success, and the assertion
        // after it catches a start that never came.
        for (int f = 0; f < 1200 && !gm.GameStarted; f++) Run(1);
        Assert.True(gm.GameStarted);

        string folder = "Sprites/Stages/Stage" + sector;
        var outer = GameObject.Find("Backgrounds/OuterArea/Image")?.GetComponent<SpriteRenderer>();
        Assert.NotNull(outer);
        Assert.Same(Resources.Load<Sprite>(folder + "/outerBackground"), outer.Sprite);
        var inner = GameObject.Find("Backgrounds/InnerArea/Image")?.GetComponent<MeshRenderer>();
        Assert.NotNull(inner);
        Assert.Same(Resources.Load<Texture2D>(folder + "/roomBackground"), inner.Material!.MainTexture);
    }

    [Fact]
    public void EverySpeakerOfTheStory_HasAPaintedPortrait()
    {
        // 5 sectors with levels 0 to 11 make 60 lookups; the set keeps a repeated speaker from
        // being checked twice.
        var paths = new HashSet<string>();
        for (int s = 1; s <= 5; s++)
            for (int level = 0; level <= 11; level++) paths.Add(SagaMapManager.DialogSpeaker(s, level));
        foreach (var path in paths)
        {
            var sprite = Resources.Load<Sprite>(path);
            Assert.True(sprite != null, path);
            // A blank canvas would be the white box again.
            var px = sprite.Texture.Pixels;
            int opaque = 0;
            // Pixels take four bytes with alpha last, so the walk starts at 3 and steps by 4.
            for (int i = 3; i < px.Length; i += 4) if (px[i] > 0) opaque++;
            // Length / 4 is the pixel count, and a fiftieth of it is 2 percent: a 100 by 100
            // portrait needs more than 200 visible pixels.
            Assert.True(opaque > px.Length / 4 / 50, path + " is nearly empty");
        }
    }
}
