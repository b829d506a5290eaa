/*
 * Sets up rendering tests: the constructor fixes the screen at 1280×720, so sizes and positions
 * can be worked out by hand, and the helpers put cameras and sprite objects into the test world. A
 * test makes its objects first and then calls Build, which has the world's RenderSystem fill the
 * one DrawList that the class keeps.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

/// <summary>A screen of known size, a main camera at the origin, and sprites cut from a plain texture.</summary>
public abstract class RenderTest : WorldTest
{
    protected readonly Texture2D Texture = new("test", 64, 64);
    protected readonly DrawList List = new();

    protected RenderTest()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
    }

    protected RenderSystem Render => World.GetSystem<RenderSystem>();

    protected Camera MakeCamera(Vector2 at = default, float size = 5f, string tag = Camera.MainCameraTag)
    {
        var go = new GameObject("Camera") { Tag = tag };
        go.Transform.Position = at.Xy0();
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = size;
        return cam;
    }

    /// <summary>A sprite of w×h pixels (32 per unit) with the pivot given.</summary>
    protected Sprite MakeSprite(int w = 32, int h = 32, float pivotX = 0.5f, float pivotY = 0.5f, string name = "s") =>
        new(Texture, new RectF(0, 0, w, h), new Vector2(pivotX, pivotY), 32f, name);

    protected SpriteRenderer MakeSpriteObject(string name, Vector2 at, string layer = "Default", int order = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = at.Xy0();
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = MakeSprite();
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Returns the shared List, emptied first, so a second call overwrites what an earlier result
    /// showed. Copy the commands out to compare two builds.
    /// </summary>
    protected DrawList Build()
    {
        List.Clear();
        Render.BuildDrawList(List);
        return List;
    }
}
