/*
 * Lets the player collect a unit by coming near it, then hands over to the power-up choice. Start
 * finds the choice handler on the CanvasUI object and attaches a floating label. FixedUpdate polls
 * checkProximity while _willUpdate is set, and doPickup clears that flag.
 */
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.GameWorld;

/// <summary>The rescued unit: reaching it opens the power-up choice once and stops it counting as someone to rescue.</summary>
public sealed class PickUpSelection : PickUpBase
{
    const float ZoomSize = 4f;
    const float ZoomSeconds = 0.33f;

    bool _willUpdate;
    IPowerUpChoice? _powerHandler;
    GameObject? _alienText;

    protected internal override void Start()
    {
        _radius = 1f;
        _willUpdate = true;
        var label = AssetManager.Instance.LoadTemplate(FloatingTextScript.TemplatePath);
        if (label != null)
        {
            _alienText = GameObject.Instantiate(label, Transform.Position);
            _alienText.GetComponent<FloatingTextScript>()?.Initialize(Transform, LocalizableText.getLocalTextAt("game_rescue"), -1f);
        }
        // Looked up once. Without a CanvasUI object or a handler on it this stays null, and
        // doPickup still runs its other effects, only without the popup.
        _powerHandler = GameObject.Find("CanvasUI")?.GetComponent<IPowerUpChoice>();
        // Its own material: the choice screen's effects on it must not reach every rescued unit.
        _ = GetComponent<Renderer>()?.OwnMaterial;
    }

    protected internal override void FixedUpdate()
    {
        if (_willUpdate) checkProximity();
    }

    public override void doPickup(GameObject player)
    {
        // Nothing here destroys the object, which still has its "Destroyed" animation to play, so
        // dropping the tag and the polling flag is what retires it.
        Tag = "Untagged";
        _willUpdate = false;
        GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<CameraTarget>()?.ZoomCamera(ZoomSize, ZoomSeconds, GameObject);
        _owner = player;
        AudioManager.Instance.PlayOneShot(AssetManager.Instance.LoadAudioClip("Audio/powerup"), 1f);
        _alienText?.SetActive(false);
        _powerHandler?.ShowPopUp(_owner, false);
        GetComponentInChildren<Animator>()?.Play("Destroyed");
        AchievementManager.Instance.AddAchievementCounter(AchievementManager.ACHIEVEMENT_UPGRADES, 1);
    }
}
