/*
 * Tests that AssetManager asks the Resources store once per asset and then answers from its own
 * cache. Most tests register something at a path, load it, then change the store or load another
 * type, and look at which object comes back. They rely on the cache being empty at the start,
 * which the last test shows World.Reset brings about.
 */
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

public class AssetManagerTests : WorldTest
{
    // Paths of their own: the resources store outlives each test.
    const string Shared = "Tests/AssetCache/Shared";
    const string Missing = "Tests/AssetCache/Missing";

    static AssetManager Assets => AssetManager.Instance;

    [Fact]
    public void RepeatedLoads_AskTheStoreOnce()
    {
        var first = new Texture2D("first", 1, 1);
        Resources.Register(Shared, first);
        Assert.Same(first, Assets.LoadTexture(Shared));

        // Replaces the texture in the store. Getting the first one back below proves that the
        // store wasn't asked again.
        Resources.Register(Shared, new Texture2D("second", 1, 1));

        Assert.Same(first, Assets.LoadTexture(Shared));
    }

    /// <summary>
    /// A failed load is remembered too: a texture registered after the first miss stays unseen
    /// while the cache lives.
    /// </summary>
    [Fact]
    public void MissingPath_IsCachedAsEmpty()
    {
        Assert.Null(Assets.LoadTexture(Missing));
        Resources.Register(Missing, new Texture2D("late", 1, 1));

        Assert.Null(Assets.LoadTexture(Missing));
    }

    [Fact]
    public void TextAndTextureAtOnePath_AreKeptApart()
    {
        var texture = new Texture2D("art", 2, 2);
        Resources.Register(Shared, texture);
        Resources.RegisterText(Shared, "table");

        Assert.Null(Assets.Load<TextAsset>("Tests/AssetCache/Nothing"));
        Assert.Same(texture, Assets.LoadTexture(Shared));
        Assert.Equal("table", Assets.LoadText(Shared)?.Text);
        // Loaded a second time on purpose: the text load in between must not have displaced the
        // texture cached under the same path.
        Assert.Same(texture, Assets.LoadTexture(Shared));
        Assert.NotNull(Assets.Load(Shared));
    }

    [Fact]
    public void Arrays_AreCachedApartFromSingleLoads()
    {
        var texture = new Texture2D("sheet", 2, 2);
        Resources.Register(Shared, texture);
        int loads = 0;
        // Counts its calls, so the test can tell a cached array from one loaded again.
        Texture2D[] LoadFrames(string path)
        {
            loads++;
            return [Resources.Load<Texture2D>(path)!, texture];
        }

        var frames = Assets.LoadArray(Shared, LoadFrames);
        Assert.Same(frames, Assets.LoadArray(Shared, LoadFrames));
        Assert.Equal(1, loads);
        Assert.Same(texture, Assets.LoadTexture(Shared));
        // A loader that returns null gives an empty array, so callers can loop without a null
        // check.
        Assert.Empty(Assets.LoadArray<Texture2D>(Missing, _ => null));
    }

    [Fact]
    public void WorldReset_DropsTheCache()
    {
        Resources.Register(Shared, new Texture2D("old", 1, 1));
        Assets.LoadTexture(Shared);

        World.Reset();
        // The reset drops test registrations too; the cache must not answer with the old texture.
        var fresh = new Texture2D("new", 1, 1);
        Resources.Register(Shared, fresh);
        Assert.Same(fresh, Assets.LoadTexture(Shared));
    }
}
