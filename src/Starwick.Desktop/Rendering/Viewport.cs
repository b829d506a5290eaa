using System.Numerics;
using Starwick.Platform;

namespace Starwick.Desktop.Rendering;

/// <summary>
/// Maps both canvases to window pixels. The UI canvas is <see cref="Screen.ReferenceWidth"/> × <see cref="Screen.ReferenceHeight"/>
/// reference pixels, the window's aspect, so one uniform scale fills the window with no bars.
/// The world camera shows OrthographicSize world units above and below its centre.
/// </summary>
public readonly struct Viewport
{
    public readonly float Width, Height;
    public readonly float UiScale;
    public readonly float PixelsPerUnit;
    public readonly Vector2 CameraPosition;

    public Viewport(float width, float height, CameraView camera)
    {
        Width = width;
        Height = height;
        UiScale = width / Screen.ReferenceWidth;
        PixelsPerUnit = camera.OrthographicSize > 0f ? height / (2f * camera.OrthographicSize) : 1f;
        CameraPosition = camera.Position;
    }

    public Vector2 FromUi(Vector2 p) => p * UiScale;

    public Vector2 FromWorld(Vector2 p) =>
        new(Width * 0.5f + (p.X - CameraPosition.X) * PixelsPerUnit, Height * 0.5f - (p.Y - CameraPosition.Y) * PixelsPerUnit);

    public Vector2 Map(Vector2 p, bool world) => world ? FromWorld(p) : FromUi(p);

    public float Scale(bool world) => world ? PixelsPerUnit : UiScale;
}
