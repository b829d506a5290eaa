namespace Starwick.Core;

/// <summary>The player's stored values and the character table.</summary>
public sealed partial class SaveManager
{
    static SaveManager? _instance;

    public static SaveManager Instance => _instance ??= new SaveManager();

    /// <summary>Drops the instance so the next access loads afresh (tests, a reset world).</summary>
    public static void ResetInstance() => _instance = null;

    public void AddCoins(int amount) { }
    public bool HapticFeedback { get; set; } = true;
    public bool GetAudioOn() => true;
    public void SetAudioOn(bool on) { }
}
