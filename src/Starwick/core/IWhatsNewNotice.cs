namespace Starwick.Core;

/// <summary>The what's-new notice of a screen (on the main menu's root and the activities screen).</summary>
public interface IWhatsNewNotice
{
    void Popup();
}
