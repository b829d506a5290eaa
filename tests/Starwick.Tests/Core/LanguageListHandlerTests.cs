/*
 * Exercises the language dropdown of a settings popup built in a small registered scene.
 * OpenSettings loads that scene and hands back its dropdown, while _builds counts runs of the
 * scene builder, which is how a test tells a reload from a redraw. Opening must only show the
 * stored language; a choice must store it, rebuild the translated manager data and load the scene
 * again.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

public sealed class LanguageListHandlerTests : CoreDataTest
{
    const string SettingsScene = "Tests/Settings";
    int _builds;

    Dropdown OpenSettings()
    {
        SceneManager.Register(SettingsScene, () =>
        {
            _builds++;
            var canvas = UiElement.CreateCanvas("CanvasTransition");
            var popup = UiElement.Create("PopupSettings", canvas, new Vector2(400, 300));
            var list = UiElement.Create("Language", popup, new Vector2(200, 40));
            list.GameObject.AddComponent<Dropdown>();
            list.GameObject.AddComponent<LanguageListHandler>();
        });
        World.Scenes.LoadNow(SettingsScene);
        Run(1);
        return GameObject.Find("Language")!.GetComponent<Dropdown>()!;
    }

    [Fact]
    public void Opening_ShowsTheStoredLanguage_WithoutChangingIt()
    {
        LocalizableText.setCurrentLanguage(LocalizableText.ChineseSimplified);
        int buildsBefore = _builds;
        var dropdown = OpenSettings();
        Run(2);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal(4, dropdown.Options.Count);
        Assert.Equal(LocalizableText.ChineseSimplified, LocalizableText.getCurrentLanguage());
        // The one extra build is the load in OpenSettings. A second would mean that showing the
        // stored value was taken for a choice and reloaded the scene.
        Assert.Equal(buildsBefore + 1, _builds);
    }

    [Fact]
    public void Choosing_StoresFlushesRebuildsTextsAndReloadsTheScene()
    {
        var store = new FlushCountingStore();
        Prefs.Store = store;
        ResetManagers();
        var dropdown = OpenSettings();
        // Read after opening, so flushes made while the popup loads cannot pass for the one the
        // choice must cause.
        int flushes = store.Flushes;

        dropdown.Value = 3;
        Assert.Equal(LocalizableText.Portuguese, LocalizableText.getCurrentLanguage());
        Assert.True(store.Flushes > flushes);
        Assert.True(LocalizableText.TryGetText("alien7_name", LocalizableText.Portuguese, out var kaboom));
        Assert.Equal(kaboom, SaveManager.Instance.CharData[9].name);
        Assert.True(LocalizableText.TryGetText("sector1_intro", LocalizableText.Portuguese, out var intro));
        // The looked-up text still holds a backslash followed by n, while the manager's copy has a
        // real line break.
        Assert.Equal(intro.Replace("\\n", "\n"), SagaMapManager.Instance.Sectors[0].dialogText);

        Run(2);
        // OpenSettings made the first build and the choice the second, so the dropdown has to be
        // found again in the new scene.
        Assert.Equal(2, _builds);
        Assert.Equal(3, GameObject.Find("Language")!.GetComponent<Dropdown>()!.Value);
    }

    [Fact]
    public void OpenList_DrawsAbovePopup_AndItsBlockerGoesWithTheHandler()
    {
        var dropdown = OpenSettings();
        dropdown.Show();
        Run(1);
        var list = dropdown.Transform.Find("Dropdown List");
        Assert.NotNull(list);
        Assert.True(list!.GameObject.GetComponent<Canvas>()!.OverrideSorting);

        // A blocker the list left under the popup's root canvas.
        var root = GameObject.Find("CanvasTransition")!;
        // Hangs from the canvas and not from the dropdown, so destroying the dropdown's object
        // does not remove it as a child; the handler has to.
        UiElement.Create("Blocker", root.GetComponent<Canvas>()!, new Vector2(10, 10));
        GameObject.Destroy(dropdown.GameObject);
        Run(1);
        Assert.Null(root.Transform.Find("Blocker"));
    }

    sealed class FlushCountingStore : MemoryPreferenceStore
    {
        public int Flushes;
        public override void Flush() => Flushes++;
    }
}
