using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// STAND-IN until the power-up choice screen lands: no screen; the first choice of the table is taken at once, the
/// first unlocked character outside the squad (it joins as a follower), else the health power for the owner; then
/// the stage ends when the choice came at its end.
/// </summary>
public sealed class PowerUpScreenHandler : Component
{
    const int CharacterCount = 14;
    const int HealthPowerGain = 3;
    const float ZoomBackSeconds = 1f;

    /// <summary>The character the screen was last opened for.</summary>
    public GameObject? LastShownFor { get; private set; }

    public void ShowPopUp(GameObject? owner, bool endOfStage)
    {
        LastShownFor = owner;
        var camera = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<CameraTarget>();
        if (owner.IsAlive()) TakeFirstChoice(owner!);
        // As the screen's closing does: the view returns to the owner at the stage's size (a rescue pickup zoomed
        // in on itself).
        if (camera != null && owner.IsAlive()) camera.ZoomCamera(camera.OrthographicSize, ZoomBackSeconds, owner);
        if (endOfStage) GameManager.Instance.OnSceneEnd();
    }

    static void TakeFirstChoice(GameObject owner)
    {
        var gm = GameManager.Instance;
        var squad = gm.AlienIndices();
        var locked = gm.LockedAlienIndices();
        var leader = owner.GetComponent<CharControl>();
        for (int i = 0; i < CharacterCount && leader != null; i++)
        {
            if (squad.Contains(i) || locked.Contains(i)) continue;
            var alien = gm.CreateAlien(i);
            GOMacros.SetVisible(alien, true);
            alien.SetActive(true);
            alien.Transform.SetParent(GameObject.Find("GameStage")?.Transform, true);
            alien.Transform.Position = owner.Transform.Position;
            var follower = alien.GetComponent<CharControl>();
            if (follower != null)
            {
                follower.ReceivePlayerInput = false;
                if (follower.Controls != null) follower.Controls.TouchInput = false;
                follower.CloneNumber = 0;
                leader.CloneAdd(alien);
            }
            alien.GetComponent<Entity>()?.ResetEntity();
            return;
        }
        var entity = owner.GetComponent<Entity>();
        entity?.AddMaxHealth(HealthPowerGain);
        entity?.ResetEntity();
    }
}
