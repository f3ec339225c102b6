namespace Quendo.Engine.Platform;

/// <summary>What a sign-in asks of the account. Every option that is not named here is off.</summary>
public sealed record SignInOptions(string WebClientId, bool RequestIdToken, bool RequestEmail, bool DebugLogging);

/// <summary>Sign-in with the account that the phone is set up with.</summary>
public interface IAccountSignIn
{
    void Configure(SignInOptions options);
}
