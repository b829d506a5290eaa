using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Starwick.Services;
using Starwick.Tests.Core;
using Starwick.Weapons;

namespace Starwick.Tests.RunUi;

/// <summary>
/// A stage's in-run interface as the HUD hosts it: "GameStage" with a leader, "CanvasUI" with the pause controller
/// (pausing allowed) and the screens' handlers, and the popup group under "CanvasTransition". Analytics calls are
/// recorded, so a test can count run starts and purchases.
/// </summary>
public abstract class RunScreenTest : UiKitTest
{
    protected readonly GameObject Stage, Leader, Hud, Popup;
    protected readonly GamePauseHandler Pause;
    protected readonly List<(string Method, string Args)> Reports = new();

    protected RunScreenTest()
    {
        AnalyticsManager.Observed = (method, args) => Reports.Add((method, args));
        Stage = new GameObject("GameStage");
        Leader = new GameObject("Leader") { Tag = "Player" };
        Leader.Transform.SetParent(Stage.Transform, false);
        Leader.AddComponent<BuffList>();
        Leader.AddComponent<ShootBase>();
        var canvas = UiElement.CreateCanvas(RunPanels.CanvasUI, 10);
        Hud = canvas.GameObject;
        Pause = Hud.AddComponent<GamePauseHandler>();
        Hud.AddComponent<GameOverHandler>();
        Hud.AddComponent<PostStoryHandler>();
        Hud.AddComponent<PowerUpScreenHandler>();
        Hud.AddComponent<PreAchievementsHandler>();
        Popup = RunPanelTemplates.BuildPopupGroup(TransitionCanvas.GetComponent<Canvas>()!);
        Run(1);
        Pause.DidGameStart = true;
    }

    public override void Dispose()
    {
        AnalyticsManager.Observed = null;
        base.Dispose();
    }

    protected static GameManager Gm => GameManager.Instance;
    protected static SaveManager Save => SaveManager.Instance;

    protected int Count(string method) => Reports.Count(r => r.Method == method);

    protected void SetCoins(int coins) => Save.AddCoins(coins - Save.GetCoins());

    protected GameObject Panel(string name) => Popup.Transform.Find(name)!.GameObject;

    protected GameObject In(string panel, string path) => Popup.Transform.Find(panel + "/" + path)!.GameObject;

    protected static string TextOf(GameObject root, string path) => root.Transform.Find(path)!.GameObject.GetComponent<Text>()!.Content;

    /// <summary>Rewarded videos answered by the test: available or not, earned or not, at once or when released.</summary>
    protected sealed class FakeVideos : IRewardedVideoSource
    {
        public bool Available;
        public bool Earns;
        public int Shown;

        public bool IsAvailable() => Available;

        public void Show(Action<bool> completion)
        {
            Shown++;
            World.Current.Post(() => completion(Earns));
        }
    }

    protected FakeVideos InstallVideos(bool available, bool earns)
    {
        var videos = new FakeVideos { Available = available, Earns = earns };
        AdMediationService.Instance.Source = videos;
        return videos;
    }
}
