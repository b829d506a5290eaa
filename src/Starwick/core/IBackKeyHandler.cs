namespace Starwick.Core;

/// <summary>
/// A popup's own answer to the back key, for popups other than the message box: the continue offer refuses, the rate
/// prompt answers "later", the level popup closes, the skip-levels offer closes. Implemented by the popup's component,
/// on the same object as its <see cref="AndroidBackButtonPopup"/>.
/// </summary>
public interface IBackKeyHandler
{
    void OnBackKey();
}
