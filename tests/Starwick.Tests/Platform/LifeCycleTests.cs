/*
 * Pins down the life cycle of game objects and components: the order of callbacks, fixed stepping,
 * activation, destruction, messages, lookups, transforms, templates and scene changes. Most tests
 * attach a component that writes down each callback it receives, drive the world forward by frames
 * or seconds, and then compare the written list with the expected order. Timing matters
 * throughout, because some effects happen inside the call itself and others wait for the next step
 * or the end of the frame.
 */
using System.Collections;
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class LifeCycleTests : WorldTest
{
    /// <summary>
    /// Each callback appends its own name to the instance's list, so a test can check both the
    /// order and the number of calls.
    /// </summary>
    sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Collects calls from several instances as "object.callback", which is the only way here
        /// to see their order relative to each other. It stays null, and is skipped, unless a test
        /// sets it.
        /// </summary>
        public static List<string>? Shared;

        void Note(string s)
        {
            Calls.Add(s);
            Shared?.Add($"{Name}.{s}");
        }

        protected internal override void Awake() => Note("Awake");
        protected internal override void OnEnable() => Note("OnEnable");
        protected internal override void Start() => Note("Start");
        protected internal override void FixedUpdate() => Note("FixedUpdate");
        protected internal override void Update() => Note("Update");
        protected internal override void LateUpdate() => Note("LateUpdate");
        protected internal override void OnDisable() => Note("OnDisable");
        protected internal override void OnDestroy() => Note("OnDestroy");

        public void Ping(string who) => Note("Ping:" + who);
        /// <summary>
        /// Private on purpose of the check: the message test sends "Pong" by name and expects it to
        /// arrive despite the access level.
        /// </summary>
        void Pong() => Note("Pong");
    }

    public override void Dispose()
    {
        // The list is static and would outlive the test, so it is cleared here to keep later
        // recorders from writing into it.
        Recorder.Shared = null;
        base.Dispose();
    }

    [Fact]
    public void AddedComponent_WakesAtOnce_StartsBeforeFirstStep_ThenRunsInFrameOrder()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);

        // 0.02 s is exactly one fixed step, so a single call shows Start and all three update
        // callbacks once.
        World.Step(0.02f);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, r.Calls);
    }

    [Fact]
    public void FixedStep_RunsPerTwentyMillisecondsOfGameTime()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        World.Step(0.05f); // 2 steps, 0.01 carried
        World.Step(0.01f); // carried + 0.01 = 1 step
        // The two calls add up to 0.06 s, which is three fixed steps of 0.02 s, while Update runs
        // once per call whatever its length.
        Assert.Equal(3, r.Calls.Count(c => c == "FixedUpdate"));
        Assert.Equal(2, r.Calls.Count(c => c == "Update"));
    }

    [Fact]
    public void TimeScaleZero_FreezesGameClockAndFixedSteps_ButFramesRun()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        Time.TimeScale = 0f;
        float before = Time.GameTime;
        Run(30);
        Assert.Equal(before, Time.GameTime);
        Assert.Equal(0, r.Calls.Count(c => c == "FixedUpdate"));
        Assert.Equal(30, r.Calls.Count(c => c == "Update"));
        // The unscaled clock keeps running: 30 frames must add up to more than 0.4 s even though
        // game time stood still.
        Assert.True(Time.UnscaledTime > 0.4f);
    }

    [Fact]
    public void DisableAndEnable_NotifyOnce_AndDisabledComponentGetsNoUpdates()
    {
        var r = new GameObject("a").AddComponent<Recorder>();
        Run(1);
        r.Enabled = false;
        // Setting the same value again must do nothing; a second OnDisable would break the count
        // below.
        r.Enabled = false;
        Run(2);
        r.Enabled = true;
        Run(1);
        Assert.Equal(1, r.Calls.Count(c => c == "OnDisable"));
        // One OnEnable comes from adding the component and one from enabling it again. Start is
        // not repeated, and the two Updates are the frames before and after the disabled stretch.
        Assert.Equal(2, r.Calls.Count(c => c == "OnEnable"));
        Assert.Equal(1, r.Calls.Count(c => c == "Start"));
        Assert.Equal(2, r.Calls.Count(c => c == "Update"));
    }

    [Fact]
    public void InactiveObject_DefersAwakeUntilActivated()
    {
        var go = new GameObject("a");
        // Deactivation has to come before AddComponent, since a component added to an active
        // object wakes at once.
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        Assert.Empty(r.Calls);
        go.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
    }

    [Fact]
    public void DeactivatingParent_DisablesChildren_AndHidesThemFromFind()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var r = child.AddComponent<Recorder>();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag is untouched by its parent. Whether it really runs depends on the
        // whole chain above it, which is why it returns by itself once the parent is active again.
        Assert.True(child.ActiveSelf);
        Assert.Contains("OnDisable", r.Calls);
        Assert.Null(GameObject.Find("child"));
        parent.SetActive(true);
        Assert.Same(child, GameObject.Find("child"));
        Assert.Same(child, GameObject.Find("parent/child"));
    }

    [Fact]
    public void Destroy_VanishesFromQueriesAtOnce_TearsDownAtEndOfFrame()
    {
        var go = new GameObject("enemy") { Tag = "Enemy" };
        var r = go.AddComponent<Recorder>();
        Run(1);
        GameObject.Destroy(go);
        // Destroy only marks the object. From here on lookups skip it and it counts as dead, but
        // its hooks have not run, so code in the same frame can still hold a reference to it.
        Assert.Null(GameObject.Find("enemy"));
        Assert.Null(GameObject.FindWithTag("Enemy"));
        Assert.Null(go.GetComponent<Recorder>());
        Assert.False(r.IsAlive());
        Assert.DoesNotContain("OnDestroy", r.Calls);

        // Ending the frame by hand, without a further step, shows that the teardown belongs to the
        // end of the frame and not to the next update.
        World.EndFrame();
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, r.Calls.Skip(r.Calls.Count - 2));
    }

    [Fact]
    public void DestroyImmediate_RunsHooksNow_ForWholeTree()
    {
        Recorder.Shared = new List<string>();
        var root = new GameObject("root");
        root.AddComponent<Recorder>();
        var child = new GameObject("kid");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<Recorder>();
        // Drops the Awake and OnEnable entries made during setup, so the list holds only the
        // teardown.
        Recorder.Shared.Clear();

        GameObject.DestroyImmediate(root);
        // Children go before their parent, and each component finishes both hooks before the next
        // object is touched.
        Assert.Equal(new[] { "kid.OnDisable", "kid.OnDestroy", "root.OnDisable", "root.OnDestroy" }, Recorder.Shared);
        Assert.Empty(World.Roots);
    }

    [Fact]
    public void DelayedDestroy_WaitsForGameTime()
    {
        var go = new GameObject("x");
        GameObject.Destroy(go, 0.5f);
        RunSeconds(0.4f);
        Assert.True(go.IsAlive());
        // This brings the total to about 0.6 s, past the 0.5 s delay; at 0.4 s the object had to
        // be alive still.
        RunSeconds(0.2f);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void ComponentAddedDuringUpdate_StartsNextStartPoint_NotUpdatedTwice()
    {
        Recorder? late = null;
        var spawner = new GameObject("spawner").AddComponent<Spawner>();
        // The ??= makes the spawn happen only on the first Update, although this action runs on
        // each frame.
        spawner.OnUpdate = () => late ??= new GameObject("late").AddComponent<Recorder>();
        Run(1);
        Assert.NotNull(late);
        // Awake and OnEnable run inside AddComponent, but the newcomer gets neither Start nor
        // Update in the frame that created it. Both come once in the following frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, late!.Calls);
        Run(1);
        Assert.Equal(1, late.Calls.Count(c => c == "Start"));
        Assert.Equal(1, late.Calls.Count(c => c == "Update"));
    }

    sealed class Spawner : Component
    {
        public Action? OnUpdate;
        protected internal override void Update() => OnUpdate?.Invoke();
    }

    [Fact]
    public void Messages_ReachAllComponents_UpwardToParents_NoReceiverRequired()
    {
        var parent = new GameObject("p");
        var pr = parent.AddComponent<Recorder>();
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var c1 = child.AddComponent<Recorder>();
        var c2 = child.AddComponent<Recorder>();

        child.SendMessage("Ping", "x");
        child.SendMessageUpwards("Pong");
        child.SendMessage("NobodyHasThis");

        // No life-cycle callback starts with "P", so the filter leaves only the messages. Ping
        // stays on the object it was sent to, while Pong climbs and reaches the parent too.
        Assert.Equal(new[] { "Ping:x", "Pong" }, c1.Calls.Where(s => s.StartsWith("P")));
        Assert.Equal(new[] { "Ping:x", "Pong" }, c2.Calls.Where(s => s.StartsWith("P")));
        Assert.Equal(new[] { "Pong" }, pr.Calls.Where(s => s.StartsWith("P")));
    }

    [Fact]
    public void GetComponent_BySelfChildrenParentsAndClassName()
    {
        var root = new GameObject("root");
        var mid = new GameObject("mid");
        mid.Transform.SetParent(root.Transform);
        var leaf = new GameObject("leaf");
        leaf.Transform.SetParent(mid.Transform);
        var r = leaf.AddComponent<Recorder>();

        Assert.Same(r, root.GetComponentInChildren<Recorder>());
        // The upward search begins at the object itself, so the leaf finds its own component. From
        // the root it finds nothing, because it does not look down.
        Assert.Same(r, leaf.GetComponentInParent<Recorder>());
        Assert.Null(root.GetComponentInParent<Recorder>());
        Assert.Same(r, leaf.GetComponent("Recorder"));
        // A lookup by class name also matches a base class, so "Component" finds the Recorder.
        Assert.Same(r, leaf.GetComponent("Component"));
        leaf.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(r, root.GetComponentInChildren<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Transforms_ComposeAndReparentKeepingWorldPosition()
    {
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 5, 0);
        parent.Transform.LocalRotation = 90;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Scale applies first, then rotation, then position: (1,0,0) doubles to (2,0,0), turns by
        // 90 degrees to (0,2,0), and moves by (10,5,0) to (10,7,0).
        AssertNear(new Vector3(10, 7, 0), child.Transform.Position);

        var other = new GameObject("o");
        other.Transform.Position = new Vector3(-3, 0, 0);
        child.Transform.SetParent(other.Transform, worldPositionStays: true);
        AssertNear(new Vector3(10, 7, 0), child.Transform.Position);
        // To stay in place, the local position becomes the world position minus the new parent's:
        // (10,7,0) - (-3,0,0) = (13,7,0). The 90 degrees taken from the old parent are kept as
        // well.
        AssertNear(new Vector3(13, 7, 0), child.Transform.LocalPosition);
        Assert.Equal(90f, child.Transform.Rotation, 3);
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Rotating through floats leaves small rounding errors, so points are compared by distance
        // and not for equality.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Templates_InstantiateFreshTrees_NamedClone_AwakeAfterWholeTreeExists()
    {
        int built = 0;
        Resources.RegisterTemplate("Tests/Thing", () =>
        {
            built++;
            var root = new GameObject("Thing");
            // The probe is added before the child exists. It can see "Part" in its Awake only if
            // waking is held back until the builder has returned the whole tree.
            var probe = root.AddComponent<ChildProbe>();
            var child = new GameObject("Part");
            child.Transform.SetParent(root.Transform, false);
            child.AddComponent<Recorder>();
            return root;
        });
        // The different letter case is deliberate input: a template registered as "Tests/Thing"
        // must be found as "tests/thing".
        var template = Resources.Load<GameObject>("tests/thing")!;
        Assert.True(template.IsTemplate);
        Assert.Null(GameObject.Find("Thing"));

        var a = GameObject.Instantiate(template, new Vector3(1, 2, 0));
        var b = GameObject.Instantiate(template);
        Assert.Equal("Thing(Clone)", a.Name);
        Assert.NotSame(a.Transform.GetChild(0), b.Transform.GetChild(0));
        Assert.True(a.GetComponent<ChildProbe>()!.SawChildOnAwake);
        Assert.Equal(new Vector3(1, 2, 0), a.Transform.Position);
        // The builder runs once for Load and once for each of the two Instantiate calls. Instances
        // are built afresh, not copied, so a builder must give the same tree each time it runs.
        Assert.Equal(3, built);
    }

    sealed class ChildProbe : Component
    {
        public bool SawChildOnAwake;
        protected internal override void Awake() => SawChildOnAwake = Transform.Find("Part") != null;
    }

    [Fact]
    public void SceneLoad_KeepsPersistentObjects_ReplacesTheRest()
    {
        SceneManager.Register("Tests/SceneA", () => new GameObject("fromA"));
        SceneManager.Register("Tests/SceneB", () => new GameObject("fromB"));
        World.Scenes.LoadNow("Tests/SceneA");
        var keeper = new GameObject("keeper");
        GameObject.DontDestroyOnLoad(keeper);
        var r = new GameObject("loser").AddComponent<Recorder>();

        SceneManager.LoadScene("Tests/SceneB");
        // LoadScene only requests the change; the old scene stays in place until the next frame
        // runs. LoadNow above switches at once.
        Assert.NotNull(GameObject.Find("fromA"));
        Run(1);
        Assert.Null(GameObject.Find("fromA"));
        Assert.NotNull(GameObject.Find("fromB"));
        Assert.Same(keeper, GameObject.Find("keeper"));
        Assert.Contains("OnDestroy", r.Calls);
        Assert.Equal("Tests/SceneB", SceneManager.ActiveScene);
    }
}
