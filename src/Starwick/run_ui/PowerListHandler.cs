using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>STAND-IN until the in-run power strip lands: the squad member whose power-ups it shows.</summary>
public sealed class PowerListHandler : Component
{
    public GameObject? Source { get; private set; }

    public void AddSource(GameObject source) => Source = source;
}
