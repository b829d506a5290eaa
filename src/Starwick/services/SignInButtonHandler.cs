using Starwick.Platform;

namespace Starwick.Services;

/// <summary>The game-services sign-in button: signs in, or offers to sign out when signed in.</summary>
public sealed class SignInButtonHandler : Component
{
    public void DoSignIn() => GamesServicesManager.Instance.DynamicSignIn();
}
