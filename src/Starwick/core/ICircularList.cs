namespace Starwick.Core;

/// <summary>
/// A scrolling list whose last item is followed by its first. The focus cursor moves its content when the selection
/// leaves the visible part of the list.
/// </summary>
public interface ICircularList
{
    /// <summary>Moves the content by whole items (negative: towards the first).</summary>
    void MoveContentBy(int items);
}
