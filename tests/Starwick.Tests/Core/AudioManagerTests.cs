using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

public class AudioManagerTests : WorldTest
{
    const string MenuScene = "Starwick/MainMenu";
    const string StageScene = "Starwick/RandomMission";

    // One second of silence: long enough to count as playing across a few frames.
    static readonly AudioClip Boom = new("boom", new float[44100]);
    static readonly AudioClip Theme = new("theme", new float[44100]);

    /// <summary>
    /// The cast fails at once if a test is run with any other output, as Played exists only on the
    /// silent one.
    /// </summary>
    SilentAudioOutput Output => (SilentAudioOutput)Audio.Output;

    /// <summary>
    /// Gives every test a newly made save manager, so none is carried over from the test before.
    /// </summary>
    public AudioManagerTests() => SaveManager.ResetInstance();

    /// <summary>A main camera carrying the manager, as the scene data would; runs a frame so it starts.</summary>
    AudioManager SpawnManager()
    {
        var camera = new GameObject("Main Camera");
        var manager = camera.AddComponent<AudioManager>();
        Run(1);
        return manager;
    }

    void LoadScene(string path)
    {
        // An empty scene is enough, as only its path and the change itself matter here.
        SceneManager.Register(path, () => { });
        World.Scenes.LoadNow(path);
    }

    [Fact]
    public void FirstRun_ReplacesSceneSourcesWithMusicAndSixEffects()
    {
        var camera = new GameObject("Main Camera");
        var stray = camera.AddComponent<AudioSource>();
        var child = new GameObject("Child");
        child.Transform.SetParent(camera.Transform);
        var strayChild = child.AddComponent<AudioSource>();
        var manager = camera.AddComponent<AudioManager>();

        Run(1);

        Assert.True(stray.IsDestroyed);
        Assert.True(strayChild.IsDestroyed);
        Assert.Equal(6, manager.PoolSize);
        Assert.NotNull(manager.Music);
        // One music source and six for effects make seven; the source that was on the camera is
        // gone.
        Assert.Equal(7, camera.GetComponents<AudioSource>().Length);
        Assert.Same(manager, AudioManager.Instance);
    }

    [Fact]
    public void SevenOverlappingEffects_GrowThePoolToSeven()
    {
        var manager = SpawnManager();

        // All seven start within one frame and each lasts a second, so the seventh finds the six
        // sources busy and the pool has to grow.
        for (int i = 0; i < 7; i++) manager.PlayOneShot(Boom, 1f);
        Assert.Equal(7, manager.PoolSize);

        // After 1.5 seconds every clip has ended. The eighth effect takes a free source, so the
        // pool stays at seven while Played reaches eight.
        RunSeconds(1.5f);
        manager.PlayOneShot(Boom, 1f);

        Assert.Equal(7, manager.PoolSize);
        Assert.Equal(8, Output.Played.Count);
    }

    [Fact]
    public void Effects_PlayAtTheEffectVolume()
    {
        var manager = SpawnManager();
        manager.SfxVolume = 0.5f;
        manager.PlayOneShot(Boom, 0.6f);
        // A null clip is ignored: nothing is added to Played.
        manager.PlayOneShot(null, 1f);

        Assert.Equal(["boom"], Output.Played);
        // The source's volume is the product of both settings, 0.6 * 0.5 = 0.3.
        Assert.Contains(manager.GameObject.GetComponents<AudioSource>(), s => s.IsPlaying && Math.Abs(s.Volume - 0.3f) < 1e-6f);
    }

    [Fact]
    public void Background_PlaysLoopedAtTheGivenVolume()
    {
        var manager = SpawnManager();

        manager.PlayBackground(Theme, 0.33f);

        Assert.True(manager.Music!.IsPlaying);
        Assert.True(manager.Music.Loop);
        Assert.Equal(0.33f, manager.Music.Volume, 5);
    }

    [Fact]
    public void Background_BeforeTheFirstRun_KeepsItsSource()
    {
        var camera = new GameObject("Main Camera");
        var manager = camera.AddComponent<AudioManager>();
        // Called before the manager's first frame, so the music source already exists when that
        // frame clears away the scene's sources. It has to survive the clearing and keep playing.
        manager.PlayBackground(Theme, 0.33f);
        var music = manager.Music;

        Run(1);

        Assert.Same(music, manager.Music);
        Assert.True(music!.IsPlaying);
    }

    /// <summary>
    /// Turning sound back on restarts the music at once in the main menu; in a stage it waits until
    /// PauseBackground(false) is called.
    /// </summary>
    [Theory]
    [InlineData(MenuScene, true)]
    [InlineData(StageScene, false)]
    public void ToggleSoundBackOn_PlaysMusicOnlyInTheMainMenu(string scene, bool playsAtOnce)
    {
        LoadScene(scene);
        var manager = SpawnManager();
        manager.PlayBackground(Theme, 0.33f);

        manager.ToggleSound();
        Assert.False(manager.SoundEnabled);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.True(manager.Music!.IsPaused);

        manager.ToggleSound();
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(playsAtOnce, manager.Music.IsPlaying);

        manager.PauseBackground(false);
        Assert.True(manager.Music.IsPlaying);
        Assert.True(manager.Music.Loop);
        Assert.Equal(0.33f, manager.Music.Volume, 5);
        // Two starts in either scene. In the menu the second comes from the toggle, and the later
        // PauseBackground(false) adds none; in the stage it comes from that call.
        Assert.Equal(["theme", "theme"], Output.Played);
    }

    [Fact]
    public void PauseBackground_ResumesWhereItStopped()
    {
        var manager = SpawnManager();
        manager.PlayBackground(Theme, 1f);

        manager.PauseBackground(true);
        Assert.True(manager.Music!.IsPaused);
        manager.PauseBackground(false);

        Assert.True(manager.Music.IsPlaying);
        // A single entry shows that the clip was resumed; a restart would have added a second.
        Assert.Equal(["theme"], Output.Played);
    }

    [Fact]
    public void SoundStoredOff_StaysSilentButLeavesTheListenerOn()
    {
        // Replaced before the manager is spawned, so the manager starts with sound off.
        AudioManager.ReadAudioOn = () => false;
        var manager = SpawnManager();

        manager.PlayOneShot(Boom, 1f);
        manager.PlayBackground(Theme, 0.33f);
        manager.PauseBackground(true);
        manager.PauseBackground(false);

        Assert.Empty(Output.Played);
        // The clip is still assigned although it never plays. The listener stays at full volume,
        // unlike after ToggleSound, which sets it to zero.
        Assert.Same(Theme, manager.Music!.Clip);
        Assert.Equal(1f, AudioListener.Volume);
    }

    [Fact]
    public void NoManagerInTheScene_GivesASilentStandIn()
    {
        var standIn = AudioManager.Instance;

        Assert.True(standIn.IsSilent);
        standIn.PlayOneShot(Boom, 1f);
        standIn.PlayBackground(Theme, 1f);
        standIn.PauseBackground(false);
        standIn.ToggleSound();
        Assert.Empty(Output.Played);
        Assert.Equal(0f, AudioListener.Volume);
    }

    [Fact]
    public void SceneChange_DropsTheManagerForTheStandIn()
    {
        SpawnManager();
        Assert.False(AudioManager.Instance.IsSilent);

        LoadScene(StageScene);

        Assert.True(AudioManager.Instance.IsSilent);
    }
}
