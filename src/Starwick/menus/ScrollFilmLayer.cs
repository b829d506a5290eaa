using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>
/// STAND-IN until the menus' paged list lands: only the page steps the focus cursor asks for, counted so a screen
/// (or a test) can see them. Replace this file whole with the paged, snapping list.
/// </summary>
public sealed class ScrollFilmLayer : Component
{
    /// <summary>The current item; the stand-in only moves it, never below 0.</summary>
    public int CurrentItem { get; private set; }

    /// <summary>Back by <paramref name="items"/>.</summary>
    public void snapPrev(int items) => CurrentItem = Math.Max(0, CurrentItem - items);

    /// <summary>Forward by <paramref name="items"/>.</summary>
    public void snapNext(int items) => CurrentItem += items;
}
