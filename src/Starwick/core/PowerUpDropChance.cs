using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// Whether a defeated enemy drops a power-up rather than coins: a draw whose chance climbs a step with every miss and
/// starts again after a drop, after the seventeenth miss, and with every run.
/// </summary>
public sealed class PowerUpDropChance
{
    public const float ChanceStep = 0.0557f;
    public const int MaxSteps = 17;

    /// <summary>The chance of the next draw in steps, 1 … <see cref="MaxSteps"/>.</summary>
    public int Steps { get; private set; } = 1;

    public bool Draw()
    {
        if (Rng.Value <= ChanceStep * Steps)
        {
            Steps = 1;
            return true;
        }
        Steps = Steps >= MaxSteps ? 1 : Steps + 1;
        return false;
    }

    public void Restart() => Steps = 1;
}
