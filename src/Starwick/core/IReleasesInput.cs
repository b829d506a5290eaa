namespace Starwick.Core;

/// <summary>A squad member whose held buttons and touches can be let go (the pause menu and a video opening over play).</summary>
public interface IReleasesInput
{
    void ReleaseInput();
}
