/*
 * Walks the paths that the game's tables name and checks that they load. Templates are followed in
 * turn: a queue starts with the tables' own, gains those named by objects in the stage scenes, and
 * grows as loaded templates name more. Scenes, sounds and shot animations need one lookup each.
 * The last test takes the opposite case, a path that does not exist, and expects a warning naming
 * it. Missing paths are collected before asserting, so one failure lists them together.
 */
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Tests.GameWorld;

namespace Starwick.Tests.Content;

/// <summary>Every path the game's tables name resolves; a template missing at run time is named in the log.</summary>
public sealed class ContentWalkTests : WorldTest
{
    public ContentWalkTests() => GameBoot.Register();

    /// <summary>
    /// The tables' templates, what those templates' own settings name (a summoner's list), and what the objects of
    /// every hand-made stage scene name (an arena's spawners).
    /// </summary>
    [Fact]
    public void EveryTemplateTheTablesName_AndEveryTemplateTheyNameInTurn_Resolves()
    {
        var missing = new List<string>();
        var seen = new HashSet<string>();
        var queue = new Queue<ContentIndex.Named>(ContentIndex.Templates());
        // Guards against an empty or shrunken index, with which the walk would pass without
        // checking much.
        Assert.True(queue.Count > 40, $"only {queue.Count} templates named");
        int fromScenes = 0;
        // Several tables may name the same scene, so it is loaded once per path.
        foreach (var (_, scene) in ContentIndex.Scenes().Where(s => s.Path != GameManager.RandomMissionScene).DistinctBy(s => s.Path))
        {
            // A scene that does not exist is passed over here; the next test reports it.
            if (!Resources.Exists<SceneDefinition>(scene)) continue;
            World.Scenes.LoadNow(scene);
            var named = new List<ITemplateNames>();
            // Inactive objects count too, since they may name templates they use only once
            // switched on.
            World.FindObjectsOfType(named, includeInactive: true);
            foreach (var names in named)
                foreach (var path in names.TemplatePaths)
                {
                    queue.Enqueue(new(scene, path));
                    fromScenes++;
                }
        }
        Assert.True(fromScenes > 0, "no stage scene named a template");
        while (queue.Count > 0)
        {
            var (table, path) = queue.Dequeue();
            // Also ends cycles: if A names B and B names A, the second A is dropped here. A
            // missing path is thus reported once, with the first place that named it.
            if (!seen.Add(path)) continue;
            var template = Resources.Load<GameObject>(path);
            if (template == null)
            {
                missing.Add($"{path} ({table})");
                continue;
            }
            // A summoner's list, say: what the template will make is walked too.
            foreach (var names in template.GetComponentsInChildren<ITemplateNames>(includeInactive: true))
                foreach (var named in names.TemplatePaths)
                    queue.Enqueue(new(template.Name + " settings", named));
        }
        Assert.True(missing.Count == 0, "missing templates: " + string.Join(", ", missing));
    }

    [Fact]
    public void EveryScene_Sound_AndShotAnimationTheTablesName_Resolves()
    {
        var missing = new List<string>();
        foreach (var (table, path) in ContentIndex.Scenes())
            if (!Resources.Exists<SceneDefinition>(path)) missing.Add($"scene {path} ({table})");
        foreach (var (table, path) in ContentIndex.Sounds())
            if (Resources.Load<AudioClip>(path) == null) missing.Add($"sound {path} ({table})");
        foreach (var (table, path) in ContentIndex.ShotAnimations())
            if (Resources.Load<AnimatorController>(path) == null) missing.Add($"animation {path} ({table})");
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
        // The walk above leaves this scene out, so its presence in the index is checked here.
        Assert.Contains(ContentIndex.Scenes(), n => n.Path == GameManager.RandomMissionScene);
    }

    [Fact]
    public void AnEnemyTableRowWithoutATemplate_IsNamedInTheLog_WhenARoomAsksForIt()
    {
        var warnings = new List<string>();
        // Installed before the room is generated, so that warnings raised on the way are caught.
        Log.Sink = (level, message) =>
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        };
        var gm = GameManager.Instance;
        gm.Mode = GameMode.ENDLESS;
        gm.CurrentLevel = 1;
        var m = StageFixture.NewManager();
        StageFixture.ApplyLevel(m, 1);
        // With the list cleared and one row added, the only enemy left to pick is the one without
        // a template.
        gm.EnemyList.Clear();
        gm.EnemyList.Add(new EnemySpawn(1f, "Enemies/Nobody"));
        // No spawners waiting for the squad: the stage's least enemies arrive at once.
        m.EnemyBias = 0f;
        m.Generate(GameObject.Find("GameStage"));
        RunSeconds(1f);
        // The path must appear in quotes, so the warning has to name this very template.
        Assert.Contains(warnings, w => w.Contains("\"Enemies/Nobody\""));
    }
}
