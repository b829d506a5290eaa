namespace Starwick.Core;

/// <summary>The start step of the character choice ("Canvas/Popup"): starts the chosen mode, in endless after an offer.</summary>
public interface ISkipLevelsOffer
{
    void OnPopUp();
}
