/*
 * Wires the core's hooks and names the physics and draw layers, then runs the content
 * registrations in one fixed sequence and seals the result. The wiring and layer steps run on each
 * call, while a static flag lets the content sequence start only once per process. The text
 * listing reads the translation table back through Resources, so registration has to come first
 * for the table's rows to be included.
 */
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Registers the game's layers and everything it loads by path: texts, art, sound and scenes. Called at start-up;
/// calling it again changes nothing.
/// </summary>
public static class GameBoot
{
    /// <summary>The scene the program opens without --scene.</summary>
    public const string FirstScene = SplashScene.Path;

    static bool _registered;

    public static void Register()
    {
        // What the core reaches above itself, then the layers: everything registered after may name them. All three
        // are safe to repeat.
        GameWiring.Install();
        GameLayers.Register();
        // A repeat call also sets RenderSystem.OverEffectsLayer back to "Overlay".
        GameSortingLayers.Register();
        if (_registered) return;
        // Set before the first registration, so a nested call made from one of them returns at the
        // guard above instead of starting the sequence again.
        _registered = true;
        LocalizationContent.Register();
        ArtLibrary.RegisterAll();
        SoundLibrary.RegisterAll();
        LoadingDoorArt.Register();
        EffectMaterials.Register();
        EffectArt.Register();
        EffectShaders.Register();
        StageArt.RegisterAll();
        StageTemplates.Register();
        TrapArt.Register();
        TrapRigs.Register();
        TrapSfx.Register();
        TrapTemplates.Register();
        // Passes builder methods, not built objects: the trail's builder loads a ProjectileArt
        // material, and ProjectileArt registers further down.
        StageEffects.Register();
        BackdropTemplates.Register();
        UiKitTemplates.Register();
        ZizozeRigs.Register();
        WorldRigs.Register();
        DemoScene.Register();
        RigGalleryScene.Register();
        ActorArt.Register();
        ActorTemplates.Register();
        PickupArt.Register();
        PickupTemplates.Register();
        BodyLabScene.Register();
        RandomMissionScene.Register();
        UiKitScene.Register();
        MovieContent.Register();
        WidgetArt.Register();
        SplashScene.Register();
        TitleScene.Register();
        PlayerTemplates.Register();
        SquadDevScene.Register();
        EffectsDevScene.Register();
        ProjectileArt.Register();
        PlayerShotArt.Register();
        WeaponStatRows.Register();
        WeaponTemplates.Register();
        PlayerWeaponTemplates.Register();
        RangeScene.Register();
        EnemyRigs.Register();
        // Each builder looks up its row when it runs, and EnemyStatRows.Of throws for a path
        // without one, so a new enemy needs a stats row too.
        EnemyTemplates.Register();
        BossShotArt.Register();
        BossFightDevScenes.Register();
        BossArenaScenes.Register();
        EnemyArenaScene.Register();
        TrapsDevScene.Register();
        ArenaArt.Register();
        SurvivalArenaScenes.Register();
        // The Vortan builder loads the trail template by StageEffects.TrailPath, registered above.
        InRunTemplates.Register();
        BossContent.Register();
        EndlessDevScene.Register();
        BossDevScenes.Register();
        RunScreenKit.Register();
        RunScreenArt.Register();
        RunPopupTemplates.Register();
        RunPanelTemplates.Register();
        RunEffects.Register();
        RunScreensScene.Register();
        ServiceTemplates.Register();
        ServicesScene.Register();
        MenuArt.Register();
        SpeakerPortraits.Register();
        MenuTemplates.Register();
        MainMenuScene.Register();
        GamesScreenScene.Register();
        CharacterSelectScene.Register();
        MapScreenScene.Register();
        MenuPopupsDevScene.Register();
        MovieDevScenes.Register();
        ProjectorTemplates.Register();
        LevelScenes.Register();
        CampaignDevScenes.Register();
        // Has to stay last: new registrations go above it.
        Resources.SealContent();
    }

    /// <summary>Every text the game can show, so fonts can hold their characters from the first frame.</summary>
    public static IEnumerable<string> AllTexts()
    {
        foreach (var line in DemoScene.Lines) yield return line;
        yield return SplashArt.StudioName + " GAMES STARWICK " + SplashScene.Version + "!";
        // As an iterator, this loads the table only when the caller has read past the fixed lines;
        // without a table, those lines are the whole result.
        var table = Resources.Load<TranslationTable>(LocalizationContent.ResourcePath);
        if (table == null) yield break;
        foreach (var (key, texts) in table.Rows)
        {
            // Keys count as text too, and repeated strings are not filtered out.
            yield return key;
            foreach (var text in texts.Values)
                if (text != null) yield return text;
        }
    }
}
