using Starwick.Platform;

namespace Starwick.Core;

/// <summary>STAND-IN until the back key lands: the open popup's back-key handler, none in the stand-in.</summary>
public sealed class AndroidBackButtonPopup : Component
{
    public static AndroidBackButtonPopup? Instance => null;
}
