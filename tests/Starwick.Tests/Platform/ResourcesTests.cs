/*
 * Checks the Resources store: how it normalises paths, how the requested type picks among assets
 * at one path, what List returns, and that loads allocate nothing. The tests register assets under
 * one folder and read them back, and Dispose then unregisters what is still listed there,
 * whichever test has run.
 */
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public sealed class ResourcesTests : WorldTest
{
    const string Folder = "Tests/ResourcesStore";

    class Shape(string name)
    {
        public string Name { get; } = name;
    }

    sealed class Square(string name) : Shape(name);

    /// <summary>
    /// Unregister&lt;Shape&gt; leaves a Square at the same path alone, so each listed path is
    /// cleared once per type. A new asset type in these tests needs its own line here.
    /// </summary>
    public override void Dispose()
    {
        foreach (var path in Resources.List<object>(Folder))
        {
            Resources.Unregister<Shape>(path);
            Resources.Unregister<Square>(path);
            Resources.Unregister<TextAsset>(path);
        }
        base.Dispose();
    }

    [Theory]
    [InlineData("Tests/ResourcesStore/Box")]
    [InlineData("tests/resourcesstore/BOX")]
    [InlineData("/Tests/ResourcesStore/Box/")]
    [InlineData("Tests\\ResourcesStore\\Box")]
    public void Load_IgnoresCaseAndSlashes_AndABaseTypeFindsTheDerivedAsset(string asked)
    {
        var square = new Square("box");
        Resources.Register(Folder + "/Box", square);
        // Shares the path without replacing the square, because a path can hold assets of
        // different types side by side.
        Resources.RegisterText(Folder + "/Box", "a text at the same path");

        Assert.Same(square, Resources.Load<Square>(asked));
        Assert.Same(square, Resources.Load<Shape>(asked));
        Assert.Equal("a text at the same path", Resources.Load<TextAsset>(asked)!.Text);
        Assert.True(Resources.Exists<Shape>(asked));
        Assert.False(Resources.Exists<GameObject>(asked));
        // The added letter gives a different path for each spelling: "Boxx", or "Box/x" for the
        // one that ends in a slash.
        Assert.Null(Resources.Load<Shape>(asked + "x"));
    }

    [Fact]
    public void ExactTypeWins_ReRegisteringReplaces_UnregisterRemovesOnlyThatType()
    {
        var path = Folder + "/Mixed";
        var square = new Square("square");
        Resources.Register(path, square);
        Resources.Register(path, new Shape("first"));
        // Same type and, apart from case, same path, so this replaces "first".
        Resources.Register(path.ToUpperInvariant(), new Shape("second"));

        Assert.Equal("second", Resources.Load<Shape>(path)!.Name);
        Assert.Same(square, Resources.Load<Square>(path));

        Resources.Unregister<Shape>(path);
        // With the exact Shape gone, the load falls back to the Square, which derives from it.
        Assert.Same(square, Resources.Load<Shape>(path));
        Resources.Unregister<Square>("/" + path);
        Assert.Null(Resources.Load<Shape>(path));
        Assert.DoesNotContain(path.ToLowerInvariant(), Resources.List<object>(Folder));
    }

    [Fact]
    public void List_GivesTheLowerCasePathsOfATypeUnderAFolder_Sorted()
    {
        Resources.Register(Folder + "/B/Two", new Square("2"));
        Resources.Register(Folder + "/A/One", new Shape("1"));
        Resources.RegisterText(Folder + "/A/Note", "n");
        // This path begins with the same letters as Folder but lies in another folder, so List
        // must not match on a bare prefix. Dispose does not list it either, hence the finally.
        Resources.Register(Folder + "Sibling/Three", new Shape("3"));
        try
        {
            Assert.Equal(new[] { "tests/resourcesstore/a/one", "tests/resourcesstore/b/two" }, Resources.List<Shape>(Folder + "/"));
            Assert.Equal(new[] { "tests/resourcesstore/b/two" }, Resources.List<Square>(Folder));
        }
        finally
        {
            Resources.Unregister<Shape>(Folder + "Sibling/Three");
        }
    }

    [Fact]
    public void LoadsOfAnExistingAndAMissingPath_AllocateNothing()
    {
        var path = Folder + "/Hot";
        Resources.Register(path, new Square("hot"));
        const string missing = "Tests/ResourcesStore/Nowhere";
        // One hit and one miss before measuring keep first-use work out of the count.
        Resources.Load<Shape>(path);
        Resources.Load<Shape>(missing);

        long bytes = Allocations.Steady(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                Resources.Load<Shape>(path);
                Resources.Load<Square>(path);
                Resources.Load<Shape>(missing);
                Resources.Exists<Shape>(missing);
            }
        });

        Assert.Equal(0, bytes);
    }
}
