/*
 * Awake hangs a floating label under the checkpoint, then each physics step looks for the leader
 * through the base class's checkProximity until doPickup clears _willUpdate. The pickup hands its
 * position to GameManager as LastCheckpoint.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>Where a continued run restarts: taken once by the leader, it moves the run's checkpoint here and grows.</summary>
public sealed class PickUpCheckpoint : PickUpBase
{
    const float LabelDrop = 1.33f;
    const float LabelScale = 0.4f;
    const float TakenScale = 2f;

    bool _willUpdate;
    GameObject? _alienText;

    protected internal override void Awake()
    {
        // Set ahead of the template check, so a checkpoint whose label template fails to load can
        // still be taken.
        _willUpdate = true;
        var template = AssetManager.Instance.LoadTemplate(FloatingTextScript.TemplatePath);
        if (template == null) return;
        _alienText = GameObject.Instantiate(template, Transform.Position - new Vector3(0f, LabelDrop, 0f));
        _alienText.GetComponent<FloatingTextScript>()?.Initialize(Transform, LocalizableText.getLocalTextAt("game_checkpoint"), -1f);
        _alienText.Transform.LocalScale = new Vector3(LabelScale, LabelScale, LabelScale);
    }

    protected internal override void FixedUpdate()
    {
        if (_willUpdate) checkProximity();
    }

    public override void doPickup(GameObject player)
    {
        // doPickup makes no test of its own; clearing this flag is what keeps the next physics
        // step from calling it again while the leader stays.
        _willUpdate = false;
        _owner = player;
        GameManager.Instance.LastCheckpoint = Transform.Position;
        Transform.LocalScale = new Vector3(TakenScale, TakenScale, TakenScale);
        AudioManager.Instance.PlayOneShot(AssetManager.Instance.LoadAudioClip("Audio/powerup"), 1f);
    }
}
