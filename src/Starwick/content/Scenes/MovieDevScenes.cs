using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Content;

/// <summary>
/// Developer scenes to look at the story in the real window: "Starwick/Dev/Movies/" + a cut-scene's name (0_Intro …
/// 7_EndCreds) plays it over a menu screen; "Dev/Movies/Gallery" opens the campaign map's movie gallery with the
/// whole story reached; "Dev/Movies/Controls" shows the two controls pictures. Each plays on a throwaway in-memory
/// save, so a look never touches the player's progress.
/// </summary>
public static class MovieDevScenes
{
    public const string Folder = UISceneHandler.SceneFolder + "Dev/Movies/";

    public static void Register()
    {
        foreach (var movie in StoryMovies.All)
        {
            string path = StoryMovies.PopupFolder + movie.Name;
            SceneManager.Register(Folder + movie.Name, () =>
            {
                Throwaway();
                var shell = MenuLayout.Build(MapScreenScene.MusicPath, backdrop: "UI/Map/space");
                var template = Resources.Load<GameObject>(path)!;
                GameObject.Instantiate(template, shell.Canvas.Transform).Transform.LocalScale = System.Numerics.Vector3.One;
            });
        }
        SceneManager.Register(Folder + "Gallery", () =>
        {
            Throwaway();
            foreach (var sector in SagaMapManager.Instance.Sectors)
                sector.levels[SagaMapManager.LevelsPerSector - 1].stars = 1;
            // The map's first-visit intro would play over the gallery.
            SagaMapManager.Instance.Sectors[0].didDialog = true;
            MapScreenScene.Build();
            Tweens.DelayedCall(0.2f, () => GameObject.Find("Canvas")?.Transform.Find(GalleryPopup.Name)?.GameObject.GetComponent<GallerySelectHandler>()?.PopUp());
        });
        SceneManager.Register(Folder + "Controls", () =>
        {
            Throwaway();
            var shell = MenuLayout.Build(MapScreenScene.MusicPath);
            MenuLayout.ScreenTitle(shell.Canvas, "controls_title");
            foreach (var (path, x) in new[] { (ControlsPictures.PadPath, -300f), (ControlsPictures.JoystickPath, 300f) })
            {
                var picture = GameObject.Instantiate(Resources.Load<GameObject>(path)!, shell.Canvas.Transform);
                MovieKit.Place(picture.GetComponent<RectTransform>()!, x, -20f);
            }
        });
    }

    static void Throwaway()
    {
        if (Prefs.Store is not MemoryPreferenceStore) Prefs.Store = new MemoryPreferenceStore();
    }
}
