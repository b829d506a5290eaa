using Starwick.Platform;

namespace Starwick.Core;

/// <summary>STAND-IN until the focus cursor lands: the selection a screen asks for, recorded.</summary>
public sealed class UISelector : Component
{
    static UISelector? _instance;

    public static UISelector? Instance => _instance.IsAlive() ? _instance : null;

    public GameObject? CurrentSelected { get; private set; }

    protected internal override void Awake() => _instance = this;

    public void Select(GameObject? obj) => CurrentSelected = obj;
}
