using Starwick.Platform;

namespace Starwick.Core;

/// <summary>Puts the in-run interface into a stage scene as soon as the loader is created.</summary>
public sealed class RandomMissionUILoader : Component
{
    public const string TemplatePath = "UI/InGame/RandomMissionUI";

    GameObject? _randomUI;

    public GameObject? RandomUI => _randomUI;

    protected internal override void Awake()
    {
        var template = Resources.Load<GameObject>(TemplatePath);
        if (template == null) return;
        _randomUI = GameObject.Instantiate(template);
        _randomUI.Name = "RandomMissionUI";
    }
}
