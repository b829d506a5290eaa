using System.Collections;
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// The survival arena's wave manager: once a second it looks whether every spawner is spent (no enemy of its own
/// left, no sub-wave to run) and then starts the next wave: the run controller raises the level, every spawner gets
/// <see cref="LaterWaveSubWaves"/> sub-waves and the stage banner shows "WAVE" and the number. Only spawners that
/// are active and enabled count, and a wave never ends with none counted, so a frozen stage (every spawner disabled)
/// or an arena without spawners never runs through its waves.
/// </summary>
public sealed class EnemyWaveManager : Component
{
    public const float CheckSeconds = 1f;
    /// <summary>Every wave after the scene's first gives each spawner this many sub-waves.</summary>
    public const int LaterWaveSubWaves = 2;
    public const float BannerTweenSeconds = 0.2f;
    public const float BannerShowSeconds = 0.8f;

    /// <summary>The arena's spawners (scene data).</summary>
    public EnemySpawner[] Spawners = [];

    static readonly WaitForSeconds Check = new(CheckSeconds);
    static readonly WaitForSeconds BannerShown = new(BannerShowSeconds);
    static readonly WaitForSeconds BannerClosing = new(BannerTweenSeconds);

    /// <summary>Waves started here since the scene began.</summary>
    public int WavesStarted { get; private set; }

    protected internal override void Start() => StartCoroutine(WaveLoop());

    IEnumerator WaveLoop()
    {
        while (true)
        {
            // Found before the wait, as the wave's end is judged on what the spawners held then.
            bool advance = IsWaveSpent();
            while (!Enabled) yield return null;
            yield return Check;
            if (advance) yield return NextWave();
        }
    }

    /// <summary>Every counted spawner is spent; false when no spawner counts.</summary>
    public bool IsWaveSpent()
    {
        int counted = 0;
        for (int i = 0; i < Spawners.Length; i++)
        {
            var s = Spawners[i];
            if (!s.IsAlive() || !s.IsActiveAndEnabled) continue;
            counted++;
            if (s.CurrentSpawns.Count > 0 || s.SubWaves > 0) return false;
        }
        return counted > 0;
    }

    IEnumerator NextWave()
    {
        WavesStarted++;
        GameManager.Instance.AdvanceSurvivalWaves();
        for (int i = 0; i < Spawners.Length; i++)
            if (Spawners[i].IsAlive()) Spawners[i].SubWaves = LaterWaveSubWaves;
        var banner = GameObject.Find("CanvasTransition")?.Transform.Find("Clear")?.GameObject;
        if (banner == null) yield break;
        ShowBanner(banner, "WAVE " + GameManager.Instance.CurrentLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        while (!Enabled) yield return null;
        yield return BannerShown;
        if (!banner.IsAlive()) yield break;
        Tweens.ScaleY(banner.Transform, 0f, BannerTweenSeconds);
        yield return BannerClosing;
        if (banner.IsAlive()) banner.SetActive(false);
    }

    static void ShowBanner(GameObject banner, string text)
    {
        // The stage banner's own text is localised ("Clear"); the wave number is not.
        var label = banner.Transform.Find("Image/Text/Text")?.GameObject.GetComponent<Text>()
            ?? banner.GetComponentInChildren<Text>(true);
        if (label != null)
        {
            foreach (var local in label.GameObject.GetComponents<LocalizableText>()) local.Enabled = false;
            label.Content = text;
        }
        banner.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        banner.SetActive(true);
        Tweens.ScaleY(banner.Transform, 1f, BannerTweenSeconds);
    }
}
