/*
 * Checks that instantiating a live object gives a copy with its own mutable state, while shared
 * data stays shared. The test fills a Holder with collections, a marked Stats, an unmarked Model,
 * a delegate and references inside and outside the hierarchy. It clones the root and changes the
 * copy before any assert runs, so a collection or Stats shared by mistake would show up as a
 * changed original.
 */
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public sealed class ObjectClonerTests : WorldTest
{
    /// <summary>
    /// The attribute decides the outcome: Stats is copied along with its holder, while Model, which
    /// lacks it, stays one shared object.
    /// </summary>
    [OwnedByComponent]
    sealed class Stats(int hp)
    {
        public int Hp = hp;
        public readonly List<string> Tags = new();
    }

    /// <summary>Unmarked: model data many objects may point at.</summary>
    sealed class Model
    {
        public int Value;
    }

    sealed class Holder : Component
    {
        public List<int> Numbers = new();
        public readonly List<int> OwnNumbers = new();
        public int[] Slots = new int[2];
        public Dictionary<string, List<int>> ByName = new(StringComparer.OrdinalIgnoreCase);
        public readonly HashSet<string> Seen = new();
        public Stats Stats = new(10);
        public Stats? SameStats;
        public Model? Model;
        public GameObject?[] Parts = new GameObject?[2];
        public Holder? Peer;
        public Action? OnHit;
    }

    [Fact]
    public void CopyOfALiveObject_SharesNoMutableStateWithTheOriginal()
    {
        var outside = new GameObject("outside");
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform, false);
        var peer = child.AddComponent<Holder>();
        var h = root.AddComponent<Holder>();
        h.Numbers.AddRange(new[] { 1, 2 });
        h.OwnNumbers.Add(3);
        h.Slots[0] = 4;
        h.ByName["Key"] = new List<int> { 5 };
        h.Seen.Add("seen");
        h.Stats.Tags.Add("tag");
        // Two fields hold one Stats, so cloning must reuse the copy it has already made instead of
        // making a second.
        h.SameStats = h.Stats;
        h.Model = new Model { Value = 6 };
        h.Parts[0] = child;
        // This object is not under root, so the copy must keep pointing at it, whereas the child
        // in slot 0 must be swapped for its clone.
        h.Parts[1] = outside;
        h.Peer = peer;
        h.OnHit = () => { };

        var copy = GameObject.Instantiate(root).GetComponent<Holder>()!;
        copy.Numbers.Add(9);
        copy.OwnNumbers.Add(9);
        copy.Slots[0] = 9;
        // The lower-case key finds the entry stored as "Key" only if the dictionary's comparer was
        // copied too; otherwise this lookup throws.
        copy.ByName["key"].Add(9);
        copy.Seen.Add("new");
        copy.Stats.Hp = 1;
        copy.Stats.Tags.Add("new");

        Assert.Equal(new[] { 1, 2 }, h.Numbers);
        Assert.Equal(new[] { 3 }, h.OwnNumbers);
        Assert.Equal(4, h.Slots[0]);
        Assert.Equal(new[] { 5 }, h.ByName["Key"]);
        Assert.Equal(new[] { "seen" }, h.Seen);
        Assert.Equal(10, h.Stats.Hp);
        Assert.Equal(new[] { "tag" }, h.Stats.Tags);

        Assert.Equal(new[] { 1, 2, 9 }, copy.Numbers);
        Assert.Equal(new[] { 3, 9 }, copy.OwnNumbers);
        Assert.Equal(new[] { 5, 9 }, copy.ByName["KEY"]); // the comparer came along
        Assert.Equal(new[] { "seen", "new" }, copy.Seen);
        Assert.Same(copy.Stats, copy.SameStats); // one holder referenced twice stays one
        Assert.Same(h.Model, copy.Model);
        Assert.Same(h.OnHit, copy.OnHit);
        Assert.Same(copy.Transform.GetChild(0).GameObject, copy.Parts[0]);
        Assert.Same(outside, copy.Parts[1]);
        Assert.Same(copy.Transform.GetChild(0).GameObject.GetComponent<Holder>(), copy.Peer);
    }
}
