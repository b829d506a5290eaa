namespace Starwick.Core;

/// <summary>A story movie popup: the action run when it closes.</summary>
public interface IMoviePopup
{
    void SetCloseCallback(Action? callback);
}
