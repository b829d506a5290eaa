namespace Starwick.Core;

// STAND-IN until the score and run end land: only what the coin pickup calls.
public sealed partial class GameManager
{
    public void AddScore(int i) => _maskedScore.Add(i);
}
