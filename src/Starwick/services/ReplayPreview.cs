using Starwick.Platform;

namespace Starwick.Services;

/// <summary>The preview button: hidden from the start and again on any frame something shows it.</summary>
public sealed class ReplayPreview : Component
{
    protected internal override void Awake() => GameObject.SetActive(false);

    protected internal override void Update() => GameObject.SetActive(false);

    public void DoPreview() => ReplayManager.Instance.Preview();
}
