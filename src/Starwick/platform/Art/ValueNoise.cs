namespace Starwick.Platform;

/// <summary>Seeded 2D value noise; the same seed and coordinates give the same value on every machine.</summary>
public sealed class ValueNoise(int seed)
{
    public int Seed { get; } = seed;

    /// <summary>Deterministic hash of a lattice point to [0, 1).</summary>
    public float Lattice(int x, int y)
    {
        uint h = (uint)Seed * 0x9E3779B1u;
        h ^= (uint)x * 0x85EBCA77u;
        h = (h << 13) | (h >> 19);
        h ^= (uint)y * 0xC2B2AE3Du;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return (h >> 8) / 16777216f;
    }

    /// <summary>Smoothly interpolated noise in [0, 1); one lattice cell per unit.</summary>
    public float Sample(float x, float y)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float sx = fx * fx * (3 - 2 * fx), sy = fy * fy * (3 - 2 * fy);
        float a = Lattice(x0, y0), b = Lattice(x0 + 1, y0), c = Lattice(x0, y0 + 1), d = Lattice(x0 + 1, y0 + 1);
        float top = a + (b - a) * sx, bottom = c + (d - c) * sx;
        return top + (bottom - top) * sy;
    }

    /// <summary>Fractal (fBm) noise in [0, 1): octaves of Sample, each at lacunarity times the frequency and gain times the weight.</summary>
    public float Fractal(float x, float y, int octaves = 4, float lacunarity = 2f, float gain = 0.5f)
    {
        float sum = 0, weight = 1, total = 0, f = 1;
        for (int i = 0; i < octaves; i++)
        {
            // Offset each octave so lattice points do not line up.
            sum += Sample(x * f + i * 17.31f, y * f + i * 9.77f) * weight;
            total += weight;
            weight *= gain;
            f *= lacunarity;
        }
        return total <= 0 ? 0 : sum / total;
    }
}
