using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>STAND-IN until the on-screen pad lands: its set-up call.</summary>
public sealed class VirtualPadHandler : Component
{
    public void Init() { }
}
