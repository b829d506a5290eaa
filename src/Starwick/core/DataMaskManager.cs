using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// Scrambles every key and value of the player's data on its way to the preference store, and keeps a few
/// integers masked in memory. Changing a constant here makes every existing save unreadable.
/// </summary>
public static class DataMaskManager
{
    public const int MASK_SEED = unchecked((int)0x5A3C_96E1);
    public const int CHAR_BIT = 8;
    const int WordBits = CHAR_BIT * 4;
    const int R1 = 13;
    const int R2 = 7;

    public static uint ror(uint x, int moves)
    {
        int m = moves & (WordBits - 1);
        return (x >> m) | (x << (WordBits - m));
    }

    public static uint rol(uint x, int moves)
    {
        int m = moves & (WordBits - 1);
        return (x << m) | (x >> (WordBits - m));
    }

    public static int encrypt(int x, int mask)
    {
        uint a = unchecked((uint)x ^ (uint)mask);
        uint b = ror(a, R1);
        uint c = b ^ unchecked((uint)mask);
        return unchecked((int)rol(c, R2));
    }

    public static int decrypt(int x, int mask)
    {
        uint c = ror(unchecked((uint)x), R2);
        uint b = c ^ unchecked((uint)mask);
        uint a = rol(b, R1);
        return unchecked((int)(a ^ (uint)mask));
    }

    public static int Mask(int value) => encrypt(value, MASK_SEED);
    public static int Unmask(int value) => decrypt(value, MASK_SEED);

    /// <summary>Each code unit XOR the seed's low 16 bits; its own inverse.</summary>
    public static string Mask(string value)
    {
        if (value.Length == 0) return value;
        return string.Create(value.Length, value, static (span, src) =>
        {
            for (int i = 0; i < src.Length; i++) span[i] = (char)((src[i] ^ MASK_SEED) & 0xFFFF);
        });
    }

    public static string Unmask(string value) => Mask(value);

    public static void SetEncryptedInt(string key, int value) => Prefs.SetInt(Mask(key), Mask(value));

    /// <summary>The stored value, or def; the default is written back whenever the value read equals it.</summary>
    public static int GetDecryptedInt(string key, int def)
    {
        int v = Unmask(Prefs.GetInt(Mask(key), Mask(def)));
        if (v == def) SetEncryptedInt(key, def);
        return v;
    }

    /// <summary>
    /// The stored value brought into [min, max], the range the game itself can produce: a damaged or edited save
    /// must not hand out negative coins or more of anything than play could give.
    /// </summary>
    public static int GetDecryptedInt(string key, int def, int min, int max) => Math.Clamp(GetDecryptedInt(key, def), min, max);

    public static void SetEncryptedString(string key, string value) => Prefs.SetString(Mask(key), Mask(value));

    public static string GetDecryptedString(string key, string def)
    {
        string v = Unmask(Prefs.GetString(Mask(key), Mask(def)));
        if (string.Equals(v, def, StringComparison.Ordinal)) SetEncryptedString(key, def);
        return v;
    }
}
