/*
 * Runs a projector made from the game's own prefab in a simulated world and moves a box on the
 * "Players" layer towards and away from it. Projector builds and names the prop, Member builds the
 * box, and Run steps the world so that opening, closing and text changes can happen between two
 * checks. Analytics calls are caught through a static hook that the constructor sets and Dispose
 * clears, so the step report can be counted.
 */
using System.Numerics;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Tests.GameWorld;

/// <summary>The tutorial projector: its two radii, its step report, its text by scheme and what ends or cancels a close.</summary>
public sealed class ProjectorBehaviourTests : WorldTest
{
    /// <summary>
    /// Each entry is the method name, a colon and the arguments, for example
    /// "LogFTUEGeneric:Tutorial,Step2_Jump".
    /// </summary>
    readonly List<string> _reports = new();

    public ProjectorBehaviourTests()
    {
        GameBoot.Register();
        AnalyticsManager.Observed = (method, args) => _reports.Add(method + ":" + args);
    }

    public override void Dispose()
    {
        // The hook is static and outlives this instance; left in place, it would go on filling a
        // finished test's list.
        AnalyticsManager.Observed = null;
        base.Dispose();
    }

    /// <summary>
    /// Name, alternative key and text are all set before the two steps run, so whatever the
    /// projector does on those steps already sees them.
    /// </summary>
    ProjectorBehaviour Projector(string name, string text = "proj_walk", string alt = "proj_walk_alt")
    {
        var go = GameObject.Instantiate(Resources.Load<GameObject>(LevelStage.ProjectorPath)!);
        go.Name = name;
        var projector = go.GetComponent<ProjectorBehaviour>()!;
        projector.AltText = alt;
        go.Transform.Find("TextBox/Text")!.GameObject.GetComponent<LocalizableText>()!.Show(text);
        Run(2, 0.02f);
        return projector;
    }

    /// <summary>
    /// Runs no step itself: the caller has to run the world before the projector can notice the new
    /// box.
    /// </summary>
    static GameObject Member(float x)
    {
        var go = new GameObject("Member") { Layer = LayerMask.NameToLayer("Players") };
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.9f);
        go.Transform.Position = new Vector3(x, 0f, 0f);
        return go;
    }

    string Shown(ProjectorBehaviour p) =>
        p.Transform.Find("TextBox/Text")!.GameObject.GetComponent<TextMesh>()!.Text;

    [Fact]
    public void AMember_OpensItAtTwoUnits_AndItStaysOpenUntilFiveAway()
    {
        var p = Projector("Hint");
        // The walk is 2.5 (shut), 1.9 (opens), 4.9 (still open) and 5.2 (shuts), which puts one
        // check on either side of both radii.
        var member = Member(2.5f);
        Run(3, 0.02f);
        Assert.False(p.IsOpen);
        member.Transform.Position = new Vector3(1.9f, 0f, 0f);
        Run(3, 0.02f);
        Assert.True(p.IsOpen);
        member.Transform.Position = new Vector3(4.9f, 0f, 0f);
        Run(3, 0.02f);
        Assert.True(p.IsOpen);
        member.Transform.Position = new Vector3(5.2f, 0f, 0f);
        Run(3, 0.02f);
        Assert.False(p.IsOpen);
        // IsOpen drops at once, but the text is hidden only when the closing has played out, hence
        // the extra 0.3 seconds.
        RunSeconds(0.3f, 0.02f);
        Assert.False(p.Transform.Find("TextBox/Text")!.GameObject.GetComponent<TextMesh>()!.Enabled, "the closed panel's text still shows");
    }

    [Theory]
    [InlineData("Step2_Jump", 1)]
    [InlineData("Hint", 0)]
    public void OnlyAStep_ReportsItsFirstOpening_Once(string name, int reports)
    {
        var p = Projector(name);
        var member = Member(1f);
        for (int i = 0; i < 3; i++)
        {
            member.Transform.Position = new Vector3(1f, 0f, 0f);
            Run(3, 0.02f);
            member.Transform.Position = new Vector3(9f, 0f, 0f);
            // Nine units is past the closing radius, and 20 steps of 0.02 give 0.4 seconds, so the
            // next round is a real reopening.
            Run(20, 0.02f);
        }
        Assert.Equal(reports, _reports.Count(r => r == "LogFTUEGeneric:Tutorial," + name));
    }

    [Theory]
    [InlineData(false, "proj_walk_alt", "proj_walk_alt")]
    [InlineData(true, "proj_walk_alt", "proj_walk")]
    [InlineData(false, "", "proj_walk")]
    public void TheText_FollowsTheScheme_AndSurvivesBeingShownAgain(bool pad, string alt, string shownKey)
    {
        // Stored before the projector is made, because Projector already runs the steps after
        // which the text is read.
        SaveManager.Instance.SetGamepad(pad ? 100 : 0);
        var p = Projector("Hint", alt: alt);
        Assert.Equal(LocalizableText.getLocalTextAt(shownKey), Shown(p));
        // A pause (or a language change) shows the text of the key again: the swapped key keeps the right one.
        var text = p.Transform.Find("TextBox/Text")!.GameObject;
        // Switching the text object off and on makes it show its key again; had only the drawn
        // text been swapped, the first key's text would return.
        text.SetActive(false);
        text.SetActive(true);
        Assert.Equal(LocalizableText.getLocalTextAt(shownKey), Shown(p));
    }

    [Fact]
    public void AMemberRemovedWhileOpen_CountsAsGone_AndTheNextOneOpensItAgain()
    {
        var p = Projector("Hint");
        var first = Member(1f);
        Run(3, 0.02f);
        Assert.Same(first, p.Player);
        GameObject.Destroy(first);
        Run(3, 0.02f);
        Assert.False(p.IsOpen);
        // Lets the close finish, so the second member meets a projector at rest.
        RunSeconds(0.3f, 0.02f);
        var second = Member(1.5f);
        Run(3, 0.02f);
        Assert.True(p.IsOpen);
        Assert.Same(second, p.Player);
    }

    [Fact]
    public void ReopeningDuringTheClose_CancelsIt_AndThePortraitStaysInThePanel()
    {
        var p = Projector("Hint");
        var member = Member(1f);
        RunSeconds(0.3f, 0.02f);
        member.Transform.Position = new Vector3(6f, 0f, 0f);
        // Two steps are only 0.04 seconds, so the box comes back while the panel is still closing.
        Run(2, 0.02f);
        Assert.False(p.IsOpen);
        member.Transform.Position = new Vector3(1f, 0f, 0f);
        Run(2, 0.02f);
        // Longer than a close takes, so one that had not been cancelled would have spoiled the
        // panel's scale by now.
        RunSeconds(0.5f, 0.02f);
        var box = p.Transform.Find("TextBox")!;
        Assert.True(p.IsOpen);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), box.LocalScale);
        Assert.Same(box, p.Transform.Find("TextBox/Portrait")?.Parent);
    }
}
