/*
 * Checks the scrambling of numbers and strings, the preference reads and writes built on it, and
 * MaskedInt, which holds a scrambled number in memory. The scrambler tests cover the round trip
 * and the exact steps, because changing either would make stored values unreadable. The store
 * tests then show that keys and values are both written scrambled and that a first read stores its
 * default.
 */
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

public sealed class DataMaskManagerTests : CoreDataTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(123456789)]
    public void IntegerScrambler_RoundTrips(int x) => Assert.Equal(x, DataMaskManager.Unmask(DataMaskManager.Mask(x)));

    [Fact]
    public void IntegerScrambler_MatchesItsSteps()
    {
        // Mask = rol(ror(x ^ seed, r1) ^ seed, r2): check against the steps written out with other rotations.
        const int x = 0x1234_5678;
        // Treated as unsigned so that the rotations bring in no copies of the sign bit.
        uint seed = unchecked((uint)DataMaskManager.MASK_SEED);
        Assert.Equal(0x2345_6781u, DataMaskManager.rol(0x1234_5678u, 4));
        Assert.Equal(0x8123_4567u, DataMaskManager.ror(0x1234_5678u, 4));
        // A turn by the full 32 bits must return the input unchanged.
        Assert.Equal(0x1234_5678u, DataMaskManager.ror(0x1234_5678u, 32));
        int masked = DataMaskManager.Mask(x);
        // Undoes Mask from the outside in: rotate right by 7 and remove the seed, then rotate left
        // by 13 and remove the seed again. Reaching x shows that the steps and their order match.
        uint c = DataMaskManager.ror(unchecked((uint)masked), 7);
        uint a = DataMaskManager.rol(c ^ seed, 13);
        Assert.Equal((uint)x, a ^ seed);
        Assert.Equal(masked, DataMaskManager.encrypt(x, DataMaskManager.MASK_SEED));
        Assert.Equal(x, DataMaskManager.decrypt(masked, DataMaskManager.MASK_SEED));
        Assert.Equal(8, DataMaskManager.CHAR_BIT);
    }

    [Fact]
    public void Scrambled_NeverEqualsPlain()
    {
        Assert.NotEqual(0, DataMaskManager.Mask(0));
        Assert.NotEqual("PREF_COINS", DataMaskManager.Mask("PREF_COINS"));
        Assert.Equal("PREF_COINS".Length, DataMaskManager.Mask("PREF_COINS").Length);
    }

    /// <summary>
    /// The last row has a null character and a lone surrogate. They survive because the scrambler
    /// works on single code units, not on encoded text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("PREF_COINS")]
    [InlineData("Русский 中文 ção")]
    [InlineData("\u0000\uD800\uFFFF")]
    public void StringScrambler_IsItsOwnInverse(string s)
    {
        Assert.Equal(s, DataMaskManager.Unmask(DataMaskManager.Mask(s)));
        Assert.Equal(s, DataMaskManager.Mask(DataMaskManager.Mask(s)));
    }

    [Fact]
    public void StringScrambler_XorsEachCodeUnitWithTheSeed()
    {
        string masked = DataMaskManager.Mask("A\u4E00");
        // Only the low 16 bits of the seed affect a character.
        Assert.Equal((char)(('A' ^ DataMaskManager.MASK_SEED) & 0xFFFF), masked[0]);
        Assert.Equal((char)((0x4E00 ^ DataMaskManager.MASK_SEED) & 0xFFFF), masked[1]);
    }

    /// <summary>
    /// The default of the first caller becomes the stored value, so the later defaults 2 and "b"
    /// are ignored. Callers that share a key need to agree on its default.
    /// </summary>
    [Fact]
    public void FirstRead_StoresTheDefault_SoTheFirstReaderFixesIt()
    {
        Assert.Equal(-1, DataMaskManager.GetDecryptedInt("GAMEPAD", -1));
        Assert.True(IsStored("GAMEPAD"));
        Assert.Equal(-1, DataMaskManager.GetDecryptedInt("GAMEPAD", 2));

        Assert.Equal("a", DataMaskManager.GetDecryptedString("TEXT", "a"));
        Assert.Equal("a", DataMaskManager.GetDecryptedString("TEXT", "b"));
    }

    [Fact]
    public void ReadOfAValueOtherThanTheDefault_WritesNothing()
    {
        var store = new CountingStore();
        Prefs.Store = store;
        DataMaskManager.SetEncryptedInt("K", 5);
        // Setting the value counts as a write too, so the counter is cleared before the reads.
        store.Writes = 0;
        Assert.Equal(5, DataMaskManager.GetDecryptedInt("K", 0));
        Assert.Equal(0, store.Writes);
        Assert.Equal(5, DataMaskManager.GetDecryptedInt("K", 5));
        // A stored value equal to the caller's default is written again, so this read costs one
        // write.
        Assert.Equal(1, store.Writes);
    }

    [Fact]
    public void Store_HoldsOnlyScrambledKeysAndValues()
    {
        DataMaskManager.SetEncryptedInt("PREF_COINS", 4321);
        DataMaskManager.SetEncryptedString("LastVersion", "2.3.4");
        foreach (var (key, value) in Store.Snapshot)
        {
            Assert.DoesNotContain("PREF_COINS", key);
            Assert.DoesNotContain("LastVersion", key);
            Assert.NotEqual(new PrefValue.IntValue(4321), value);
            Assert.NotEqual(new PrefValue.StringValue("2.3.4"), value);
        }
        Assert.Equal(4321, DataMaskManager.GetDecryptedInt("PREF_COINS", 0));
        Assert.Equal("2.3.4", DataMaskManager.GetDecryptedString("LastVersion", ""));
    }

    /// <summary>
    /// Addition wraps on overflow: int.MaxValue plus 1 gives int.MinValue and does not throw.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 5)]
    [InlineData(100, -30, 70)]
    [InlineData(int.MaxValue, 1, int.MinValue)]
    [InlineData(-7, 0, -7)]
    public void MaskedInt_AddsThroughUnmaskAndMask(int start, int delta, int expected)
    {
        var held = new MaskedInt(start);
        held.Add(delta);
        Assert.Equal(expected, held.Value);
        Assert.Equal(DataMaskManager.Mask(expected), held.Masked);
        // Guards against a number that happens to scramble to itself, for which the two could not
        // differ.
        if (DataMaskManager.Mask(expected) != expected) Assert.NotEqual(expected, held.Masked);
    }

    /// <summary>
    /// A default struct skips the constructor and holds a raw zero. Mask(0) is not 0, so plain
    /// unmasking would give another number; the unassigned state has to read as zero and still
    /// accept Add.
    /// </summary>
    [Fact]
    public void MaskedInt_NeverAssigned_ReadsZero()
    {
        MaskedInt held = default;
        Assert.Equal(0, held.Value);
        held.Add(3);
        Assert.Equal(3, (int)held);
    }

    sealed class CountingStore : MemoryPreferenceStore
    {
        public int Writes;
        /// <summary>
        /// Counts change notices in place of the base handling.
        /// </summary>
        protected override void MarkDirty() => Writes++;
    }
}
