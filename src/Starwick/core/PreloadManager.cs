using System.Collections;
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The stage preload: with the clock stopped and the doors closed, one throw-away copy of every squad member, enemy
/// of the table and shared effect is made, warmed and destroyed, so their first appearance in play loads nothing.
/// Work is spread over frames (one copy warmed, one animation state played, one copy destroyed a frame); every wait
/// is a frame end, so the routine advances while the time scale is 0.
/// </summary>
public sealed class PreloadManager : Component
{
    public const string BarPath = "LoadingFade/Bar";
    static readonly Vector3 WarmSpot = new(0f, -5f, 0f);
    static readonly string[] WarmStates = ["Walk", "Wall", "Grab", "Shoot", "Hit", "Jump", "Death"];

    public List<GameObject> PreloadObjects = new();
    readonly List<Animator> _animators = new();
    readonly List<AudioSource> _sources = new();

    /// <summary>True from the first frame of the preload until the stage has started.</summary>
    public bool IsRunning { get; private set; }

    protected internal override void Start()
    {
        // The in-run flow's host is made now, so it already watches scene loads while the clock is stopped.
        _ = GameEventManager.Instance;
        PreloadObjects = GameManager.Instance.ListAllPreloadables();
        // Copies made inactive-free: they run their own start only when warmed.
        for (int i = 0; i < PreloadObjects.Count; i++) PreloadObjects[i].SetActive(false);
        GameHooks.Stage.ClearSkeletonCache();
        StartCoroutine(PreloadRoutine());
    }

    IEnumerator PreloadRoutine()
    {
        IsRunning = true;
        Log.Info("PRELOAD START ");
        Time.TimeScale = 0f;
        GameManager.Instance.GameStarted = false;
        var bar = GameObject.Find(UISceneHandler.TransitionCanvasName)?.Transform.Find(BarPath);
        if (bar != null) bar.LocalScale = new Vector3(0f, 1f, 1f);

        int counted = 0;
        for (int i = 0; i < PreloadObjects.Count; i++)
        {
            counted++;
            yield return StartCoroutine(Warm(PreloadObjects[i]));
            if (bar != null) bar.LocalScale = new Vector3(counted / (float)PreloadObjects.Count, 1f, 1f);
        }
        Log.Info("PRELOAD OBJECTS END");

        for (int i = 0; i < PreloadObjects.Count; i++)
        {
            var copy = PreloadObjects[i];
            if (!copy.IsAlive()) continue;
            copy.GetComponentsInChildren(_animators);
            Log.Info("Animator loaded");
            for (int a = 0; a < _animators.Count; a++)
            {
                var animator = _animators[a];
                for (int s = 0; s < WarmStates.Length; s++)
                {
                    if (!animator.IsAlive()) break;
                    if (animator.Controller?.HasState(WarmStates[s]) ?? false) animator.Play(WarmStates[s]);
                    yield return WaitForEndOfFrame.Instance;
                }
            }
            _animators.Clear();
        }
        Log.Info("PRELOAD ANIMATIONS END");

        for (int i = 0; i < PreloadObjects.Count; i++)
        {
            var copy = PreloadObjects[i];
            if (!copy.IsAlive()) continue;
            copy.SetActive(false);
            GameObject.Destroy(copy);
            yield return WaitForEndOfFrame.Instance;
        }
        PreloadObjects.Clear();
        Log.Info("PRELOAD DESTROY END");
        if (bar != null) bar.LocalScale = Vector3.One;
        yield return WaitForEndOfFrame.Instance;

        Time.TimeScale = 1f;
        yield return WaitForEndOfFrame.Instance;
        IsRunning = false;
        GameObject.Find("Main Camera")?.GetComponent<PreloaderFinished>()?.StartGame();
        Log.Info("PRELOAD END ");
    }

    IEnumerator Warm(GameObject copy)
    {
        if (!copy.IsAlive()) yield break;
        copy.Transform.Position = WarmSpot;
        copy.SetActive(true);
        if (copy.GetComponent<PreloadInterface>() is { } preload)
        {
            Log.Info("Preload " + copy.Name);
            preload.LoadAssetsFromBehaviours();
            Log.Info("Preloaded " + copy.Name);
        }
        GameHooks.Stage.QuietCopy(copy);
        copy.GetComponentsInChildren(_sources);
        for (int i = 0; i < _sources.Count; i++) _sources[i].Volume = 0f;
        _sources.Clear();
        yield return WaitForEndOfFrame.Instance;
    }
}
