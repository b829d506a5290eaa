/*
 * Exercises whole frames, where component callbacks, coroutines, tweens, physics, rendering and UI
 * events meet. Tests build objects, run frames and then compare what a probe component recorded:
 * Hooked logs its lifecycle calls in order, while the others count updates or run a given action
 * from inside a frame. Several checks come straight after a call with no frame between, since
 * re-parenting, copying and disabling must take effect at once, whereas Destroy hides an object at
 * once but tears it down at the end of the frame.
 */
using System.Collections;
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

/// <summary>The frame loop together with physics, tweens, rendering and UI: scene loads, re-parenting, clones.</summary>
public class WorldIntegrationTests : WorldTest
{
    /// <summary>
    /// Position and parent are captured inside Awake, because a later read could not tell whether
    /// they were set before or after it.
    /// </summary>
    sealed class Hooked : Component
    {
        public readonly List<string> Calls = new();
        public Vector3 PositionOnAwake;
        public bool ParentOnAwake;
        public int Ticks;

        protected internal override void Awake()
        {
            Calls.Add("Awake");
            PositionOnAwake = Transform.Position;
            ParentOnAwake = Transform.Parent != null;
        }

        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");

        public IEnumerator Tick()
        {
            while (true)
            {
                // Counting before the yield adds one each time the routine is resumed, so an
                // unchanged value means it no longer runs.
                Ticks++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// Registers a factory for a two-level tree, with a Hooked on the root and on the child, and
    /// loads it back as a template. Each caller passes its own path, which keeps the registrations
    /// apart.
    /// </summary>
    static GameObject Template(string path)
    {
        Resources.RegisterTemplate(path, () =>
        {
            var root = new GameObject("T");
            root.AddComponent<Hooked>();
            var child = new GameObject("Child");
            child.Transform.SetParent(root.Transform, false);
            child.AddComponent<Hooked>();
            return root;
        });
        return Resources.Load<GameObject>(path)!;
    }

    [Fact]
    public void InstantiateUnderInactiveParent_WakesNothingUntilTheParentIsActivated()
    {
        var template = Template("Tests/Integration/UnderInactive");
        var parent = new GameObject("parent");
        parent.SetActive(false);

        var clone = GameObject.Instantiate(template, parent.Transform);
        // The true asks for inactive objects too. Without them the list could come back empty, and
        // Assert.All passes on an empty list.
        var hooks = clone.GetComponentsInChildren<Hooked>(true);
        Run(2);
        Assert.All(hooks, h => Assert.Empty(h.Calls));

        parent.SetActive(true);
        Run(1);
        Assert.All(hooks, h => Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update" }, h.Calls));
    }

    [Fact]
    public void Instantiate_PlacesTheCopyBeforeItWakes()
    {
        var template = Template("Tests/Integration/Placed");
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);

        var clone = GameObject.Instantiate(template, new Vector3(3, 4, 0), parent.Transform);
        var h = clone.GetComponent<Hooked>()!;
        // The position passed is in world space: below a parent at x = 10 it becomes a local x of
        // -7. Seeing (3, 4, 0) in Awake proves that the copy was placed before it woke.
        Assert.Equal(new Vector3(3, 4, 0), h.PositionOnAwake);
        Assert.True(h.ParentOnAwake);
        Assert.Equal(new Vector3(3, 4, 0), clone.Transform.Position);

        // A live object copied under a parent keeps its local placement there, as with templates.
        var copy = GameObject.Instantiate(clone, parent.Transform);
        Assert.True(copy.GetComponent<Hooked>()!.ParentOnAwake);
        Assert.Equal(clone.Transform.LocalPosition, copy.Transform.LocalPosition);
    }

    [Fact]
    public void ReparentingUnderAnInactiveParent_DisablesAndStopsRoutines_BackUnderActiveEnables()
    {
        var go = new GameObject("mover");
        var h = go.AddComponent<Hooked>();
        h.StartCoroutine(h.Tick());
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        Run(1);
        // Taken after one frame with the routine running, so any later rise would come from a
        // routine that outlived the disable.
        int ticks = h.Ticks;

        go.Transform.SetParent(hidden.Transform);
        Assert.False(go.ActiveInHierarchy);
        // Read before another frame runs: SetParent itself must deliver OnDisable, and the object
        // must drop out of Find at the same moment.
        Assert.Equal("OnDisable", h.Calls[^1]);
        Assert.Null(GameObject.Find("mover"));
        Run(2);
        Assert.Equal(ticks, h.Ticks);

        go.Transform.SetParent(null);
        Assert.Equal("OnEnable", h.Calls[^1]);
        Run(1);
        Assert.Equal("Update", h.Calls[^1]);
        Assert.Equal(ticks, h.Ticks); // stopped routines stay stopped
    }

    sealed class DestroysParent : Component
    {
        public GameObject? Victim;
        public Action? After;

        /// <summary>
        /// Acts once, since clearing Victim makes later frames return early. After runs in the same
        /// Update as the destroy, which lets a test look at the world before the end of the frame
        /// has torn the victim down.
        /// </summary>
        protected internal override void Update()
        {
            if (Victim == null) return;
            GameObject.Destroy(Victim);
            Victim = null;
            After?.Invoke();
        }
    }

    [Fact]
    public void DestroyingAParentMidFrame_HidesTheWholeTreeFromEveryQuery_AndTearsItDownAtTheEnd()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child") { Tag = "Player", Layer = Layers.Default };
        child.Transform.SetParent(parent.Transform, false);
        child.AddComponent<BoxCollider2D>().Size = Vector2.One;
        var childHooks = child.AddComponent<Hooked>();
        Tweens.MoveLocal(child.Transform, new Vector3(5, 0, 0), 1f);
        Run(1);

        var seen = new List<string>();
        var killer = new GameObject("killer").AddComponent<DestroysParent>();
        killer.Victim = parent;
        // Each query that still finds the child adds its name, so a failure lists all the leaks
        // together instead of stopping at the first. OnDestroy must not have come yet either.
        killer.After = () =>
        {
            if (GameObject.Find("child") != null) seen.Add("Find");
            if (GameObject.Find("parent/child") != null) seen.Add("Path");
            if (GameObject.FindWithTag("Player") != null) seen.Add("Tag");
            if (World.FindObjectOfType<Hooked>() != null) seen.Add("OfType");
            if (Physics2D.OverlapPoint(Vector2.Zero) != null) seen.Add("Physics");
            if (Tweens.IsTweening(child)) seen.Add("Tween");
            if (childHooks.Calls.Contains("OnDestroy")) seen.Add("EarlyTeardown");
        };
        // A tween of 5 units over one second is under way, so a frame that still ran it would move
        // the child off this value.
        var before = child.Transform.LocalPosition;
        Run(1);

        Assert.Empty(seen);
        Assert.Equal(before, child.Transform.LocalPosition); // neither updated nor tweened after the destroy
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, childHooks.Calls.TakeLast(2));
        Assert.DoesNotContain(child, World.AllObjects);
        Assert.Equal(0, World.GetSystem<PhysicsWorld>().ColliderCount);
    }

    [Fact]
    public void SceneLoad_KeepsPersistentRoutinesTweensAndColliders_DropsTheScenes()
    {
        SceneManager.Register("Tests/Integration/A", () =>
        {
            var s = new GameObject("sceneThing");
            s.AddComponent<BoxCollider2D>().Size = Vector2.One;
            s.Transform.Position = new Vector3(10, 0, 0);
        });
        SceneManager.Register("Tests/Integration/B", () => new GameObject("fromB"));
        World.Scenes.LoadNow("Tests/Integration/A");

        var keeper = new GameObject("keeper");
        // Only the root is marked persistent. The child below it must keep its routine, tween and
        // collider by way of its parent.
        GameObject.DontDestroyOnLoad(keeper);
        var child = new GameObject("keeperChild");
        child.Transform.SetParent(keeper.Transform, false);
        var kept = child.AddComponent<Hooked>();
        child.AddComponent<BoxCollider2D>().Size = Vector2.One;
        kept.StartCoroutine(kept.Tick());
        Tweens.MoveLocal(child.Transform, new Vector3(0, 10, 0), 10f);

        var scene = GameObject.Find("sceneThing")!;
        var lost = scene.AddComponent<Hooked>();
        lost.StartCoroutine(lost.Tick());
        Tweens.Move(scene.Transform, new Vector3(20, 0, 0), 10f);
        EventSystem.Current.SetSelectedGameObject(scene);
        Run(1);

        // One frame is run for the switch before the counts are taken, so they form a baseline for
        // the three frames that follow in the new scene.
        SceneManager.LoadScene("Tests/Integration/B");
        Run(1);
        int keptTicks = kept.Ticks, lostTicks = lost.Ticks;
        var y = child.Transform.LocalPosition.Y;
        Run(3);

        Assert.True(kept.Ticks > keptTicks);
        Assert.Equal(lostTicks, lost.Ticks);
        Assert.True(child.Transform.LocalPosition.Y > y);
        Assert.False(Tweens.IsTweening(scene));
        // Two tweens were started; the one left is the child's, as the scene object's went with
        // its scene.
        Assert.Equal(1, Tweens.Count);
        Assert.Null(EventSystem.Current.SelectedGameObject);
        // The box was centred on x = 10 and had barely started towards 20 when its scene was
        // dropped, so a leftover collider would still be hit here.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(10, 0)));
        Assert.Same(child.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(new Vector2(child.Transform.Position.X, child.Transform.Position.Y)));
        Assert.Equal(1, World.GetSystem<PhysicsWorld>().ColliderCount);
        Assert.DoesNotContain("OnDisable", kept.Calls);
    }

    [Fact]
    public void CopyOfALiveObject_JoinsPhysicsAndRendering_AsItsOwnObject()
    {
        var original = new GameObject("orig");
        original.AddComponent<BoxCollider2D>().Size = Vector2.One;
        original.AddComponent<SpriteRenderer>().Sprite = new Sprite(new Texture2D("t", 16, 16), new RectF(0, 0, 16, 16), new Vector2(0.5f, 0.5f), 16);
        var part = new GameObject("part");
        part.Transform.SetParent(original.Transform, false);
        // An inactive child lets the copy show that it takes over ActiveSelf instead of switching
        // everything on.
        part.SetActive(false);
        Run(1);

        var copy = GameObject.Instantiate(original, new Vector3(5, 0, 0));
        var render = World.GetSystem<RenderSystem>();
        // No frame has run since the copy was made, so Instantiate itself must register it with
        // rendering and physics.
        Assert.Equal(2, render.RendererCount);
        Assert.Same(copy.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(new Vector2(5, 0)));
        Assert.Same(original.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(Vector2.Zero));
        Assert.False(copy.Transform.GetChild(0).GameObject.ActiveSelf);

        GameObject.Destroy(original);
        Run(1);
        Assert.Equal(1, render.RendererCount);
        Assert.Same(copy.GetComponent<BoxCollider2D>(), Physics2D.OverlapPoint(new Vector2(5, 0)));
        copy.GetComponent<SpriteRenderer>()!.Enabled = false;
        // Disabling the component alone, with its object still active, must take it out of the
        // renderer's count without waiting for a frame.
        Assert.Equal(0, render.RendererCount);
    }

    [Fact]
    public void TimeScaleZero_RealTimeTweensAndWaitsRun_FixedStepsResumeWithoutABacklog()
    {
        var go = new GameObject("ui");
        var h = go.AddComponent<Hooked>();
        var steps = new GameObject("physics").AddComponent<StepCounter>();
        // Half a second of real time fits into the one second run at time scale 0, so the tween
        // must have reached x = 1 while FixedUpdate stood still.
        Tweens.MoveLocal(go.Transform, new Vector3(1, 0, 0), 0.5f).SetRealTime();
        Run(1);
        Time.TimeScale = 0f;
        int frozen = steps.Steps;
        RunSeconds(1f);
        Assert.Equal(new Vector3(1, 0, 0), go.Transform.LocalPosition);
        Assert.Equal(frozen, steps.Steps);

        Time.TimeScale = 1f;
        // Fifty frames of 0.02 seconds give fifty steps, one per frame. Had the frozen second
        // piled up, its steps would come on top of these.
        Run(50, 0.02f);
        Assert.Equal(frozen + 50, steps.Steps);
        Assert.Contains("Update", h.Calls);
    }

    sealed class StepCounter : Component
    {
        public int Steps;
        protected internal override void FixedUpdate() => Steps++;
    }

    [Fact]
    public void WorldReset_StartsFromDefaults()
    {
        // The values differ from the defaults on purpose; otherwise the checks below would pass
        // even if the reset did nothing.
        AudioListener.Volume = 0.25f;
        Time.TimeScale = 0.5f;
        Physics2D.QueriesHitTriggers = false;
        EventSystem.Current.SetSelectedGameObject(new GameObject("sel"));

        World.Reset();

        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Physics2D.QueriesHitTriggers);
        Assert.Null(EventSystem.Current.SelectedGameObject);
        Assert.Null(GameObject.Find("sel"));
    }

    [Theory]
    [InlineData("events")]
    [InlineData("physics")]
    [InlineData("tweens")]
    public void ASystemFirstUsedInsideAnotherSystemsPass_DoesNotBreakTheFrame(string first)
    {
        // The event system runs in the systems' pass and asks for the UI scene; a click handler may start the first
        // tween; a tween completion may make the first physics query.
        var go = new GameObject("probe");
        // Guards against a callback that never fired, which would let the test pass without trying
        // anything. It is set after use(), so it also stays false if use() throws.
        bool ran = false;
        Action use = first switch
        {
            "events" => () => EventSystem.Current.SetSelectedGameObject(go),
            "physics" => () => Physics2D.OverlapPoint(Vector2.Zero),
            _ => () => Tweens.DelayedCall(0.1f, () => { }),
        };
        // A tween callback cannot be the trigger when tweens are the system to be started late, as
        // scheduling it would start them already. Here the Return key makes the event system
        // submit to the selected object, and the handler starts the first tween.
        if (first == "tweens")
        {
            EventSystem.Current.SetSelectedGameObject(go);
            go.AddComponent<SubmitProbe>().OnSubmitted = () => { use(); ran = true; };
            Input.Source = ScriptedInput.Parse("@2 press Return\n");
        }
        else Tweens.DelayedCall(0.01f, () => { use(); ran = true; });

        Run(3);
        Assert.True(ran);
    }

    sealed class SubmitProbe : Component, ISubmitHandler
    {
        public Action? OnSubmitted;
        public void OnSubmit(PointerEventData e) => OnSubmitted?.Invoke();
    }

    sealed class Pooled : Component
    {
        public int Updates, Steps;
        protected internal override void Update() => Updates++;
        protected internal override void FixedUpdate() => Steps++;
        /// <summary>
        /// Yielding null needs no boxing, so once created the routine can be resumed frame after
        /// frame without allocating anything itself.
        /// </summary>
        public IEnumerator Blink()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void PooledObjectsSwitchedOnAndOff_AndDestroys_AllocateNothingPerFrame()
    {
        var sprite = new Sprite(new Texture2D("t", 8, 8), 8);
        var pool = new List<GameObject>();
        for (int i = 0; i < 40; i++)
        {
            var go = new GameObject("Shot" + i);
            go.AddComponent<Pooled>();
            go.AddComponent<CircleCollider2D>().Radius = 0.2f;
            go.AddComponent<SpriteRenderer>().Sprite = sprite;
            var spark = new GameObject("Spark");
            spark.Transform.SetParent(go.Transform, false);
            spark.AddComponent<Pooled>();
            pool.Add(go);
        }
        var doomed = new List<GameObject>();
        // One object for each of the 1100 frames below, made beforehand because creating objects
        // allocates and would spoil the measurement.
        for (int i = 0; i < 1100; i++)
        {
            var go = new GameObject("Debris");
            new GameObject("Bit").Transform.SetParent(go.Transform, false);
            doomed.Add(go);
        }
        var ticker = new GameObject("Ticker").AddComponent<Pooled>();
        ticker.StartCoroutine(ticker.Blink());
        var list = new DrawList();
        var render = World.GetSystem<RenderSystem>();

        // Each f from 0 to 1099 is used once, since doomed[f] is destroyed in that frame. The
        // index (f * 4 + i) % 40 walks through the pool four objects at a time and is back at the
        // start after ten frames: frame 0 switches objects 0 to 3 off and frame 10 switches them
        // on again.
        void Frame(int f)
        {
            // A pool's pattern: a few go back each frame, a few come out and start a routine.
            for (int i = 0; i < 4; i++)
            {
                var go = pool[(f * 4 + i) % pool.Count];
                go.SetActive(!go.ActiveSelf);
            }
            GameObject.Destroy(doomed[f]);
            World.Frame(1f / 60f);
            list.World.Clear();
            render.BuildDrawList(list);
            World.EndFrame();
        }

        // The first hundred frames switch each pooled object ten times, so buffers have grown to
        // their size. The next thousand must then allocate nothing at all.
        for (int f = 0; f < 100; f++) Frame(f);
        Assert.Equal(0, Allocations.Steady(() => { for (int f = 100; f < 1100; f++) Frame(f); }));
        Assert.True(pool[0].GetComponent<Pooled>()!.Updates > 0);
    }

    [Fact]
    public void CopyOfALiveUiRow_HasItsOwnClickEventOptionsAndLines()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var row = new GameObject("Row");
        row.Transform.SetParent(canvas.Transform, false);
        row.AddComponent<RectTransform>().SizeDelta = new Vector2(300, 40);
        var button = row.AddComponent<Button>();
        var drop = row.AddComponent<Dropdown>();
        drop.Options.AddRange(new[] { "a", "b" });
        var label = new GameObject("Label");
        label.Transform.SetParent(row.Transform, false);
        label.AddComponent<RectTransform>().SizeDelta = new Vector2(300, 40);
        var text = label.AddComponent<Text>();
        text.Content = "original";
        int originalClicks = 0;
        button.OnClick.AddListener(() => originalClicks++);
        // Reading WrappedText has the original wrap its lines before it is copied. If both texts
        // shared one list of lines, the copy's new content would show up in the original at the
        // end.
        Assert.Equal("original", text.WrappedText);

        var copy = GameObject.Instantiate(row, canvas.Transform);
        int copyClicks = 0;
        copy.GetComponent<Button>()!.OnClick.AddListener(() => copyClicks++);
        copy.GetComponent<Dropdown>()!.Options.Add("c");
        var copyText = copy.GetComponentInChildren<Text>()!;
        copyText.Content = "copy";

        button.OnClick.Invoke();
        Assert.Equal((1, 0), (originalClicks, copyClicks));
        copy.GetComponent<Button>()!.OnClick.Invoke();
        // originalClicks stays at 1: the listener added to the original before the copy was made
        // must not have come along with it.
        Assert.Equal((1, 1), (originalClicks, copyClicks));
        Assert.Equal(new[] { "a", "b" }, drop.Options);
        Assert.Equal(new[] { "a", "b", "c" }, copy.GetComponent<Dropdown>()!.Options);
        Assert.Equal("copy", copyText.WrappedText);
        Assert.Equal("original", text.WrappedText);
        Assert.Equal(new[] { "original" }, text.Lines);
    }
}
