using System.Globalization;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// The desktop's stand-in for a rewarded video: a full-screen card that counts down <see cref="Seconds"/> of real
/// time (the stage behind may be frozen or slowed). Escape or the pad's B skips it. While it plays the game reads no
/// input at all (<see cref="InputGate"/>), so nothing behind the card can be pressed.
/// </summary>
public sealed class RewardedVideoPlaceholder : Component
{
    public const float Seconds = 3f;
    public const string CountPath = "Card/Count";

    Action<bool>? _completion;
    InputGate? _gate;
    Text? _count;
    float _left = Seconds;
    int _shown = -1;

    /// <summary>Puts the card over everything; none when its template is missing.</summary>
    internal static RewardedVideoPlaceholder? Play(Action<bool> completion)
    {
        var template = Resources.Load<GameObject>(AdMediationService.PlaceholderTemplatePath);
        if (template == null)
        {
            Log.Warning($"Rewarded-video card '{AdMediationService.PlaceholderTemplatePath}' is missing.");
            return null;
        }
        var card = GameObject.Instantiate(template);
        // A scene change under the card must not swallow the answer.
        GameObject.DontDestroyOnLoad(card);
        var player = card.AddComponent<RewardedVideoPlaceholder>();
        player._completion = completion;
        player._gate = InputGate.Install();
        player._count = card.Transform.Find(CountPath)?.GameObject.GetComponent<Text>();
        player.ShowCount();
        return player;
    }

    protected internal override void Update()
    {
        if (_completion == null) return;
        if (_gate != null && _gate.SkipPressed)
        {
            Finish(false);
            return;
        }
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f) Finish(true);
        else ShowCount();
    }

    protected internal override void OnDestroy()
    {
        // Torn down from outside (a world reset): the game must get its input back, and the offer its answer.
        if (_completion != null) Finish(false);
    }

    void ShowCount()
    {
        int n = (int)MathF.Ceiling(_left);
        if (n == _shown || _count == null) return;
        _shown = n;
        _count.Content = n.ToString(CultureInfo.InvariantCulture);
    }

    void Finish(bool earned)
    {
        var completion = _completion;
        _completion = null;
        _gate?.Release();
        _gate = null;
        if (!GameObject.IsDestroyed) GameObject.Destroy(GameObject);
        Log.Info(earned ? "Placeholder video watched" : "Placeholder video skipped");
        completion?.Invoke(earned);
    }
}
