namespace Starwick.Core;

/// <summary>How a run mode's stage is built.</summary>
public enum StageKind
{
    /// <summary>Rooms generated with the run's settings ("Starwick/RandomMission", the campaign's boss level).</summary>
    Generated,
    /// <summary>A hand-made level scene that holds its own "Entrance".</summary>
    Authored,
    /// <summary>A survival arena scene, reskinned in the run's art set.</summary>
    Arena,
}
