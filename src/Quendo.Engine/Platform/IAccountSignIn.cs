namespace Quendo.Engine.Platform;

/// <summary>What a sign-in asks of the account. Every option that is not named here is off.</summary>
public sealed record SignInOptions(string WebClientId, bool RequestIdToken, bool RequestEmail, bool DebugLogging);

/// <summary>An account that has signed in.</summary>
public sealed record SignedInAccount(string UserId, string IdToken)
{
    /// <summary>Leaves out the token, which a record would print.</summary>
    public override string ToString() => UserId;
}

/// <summary>A sign-in failed; the status is the service's name for the reason.</summary>
public sealed class SignInException(string status) : Exception($"Sign-in failed: {status}")
{
    public string Status { get; } = status;
}

/// <summary>Sign-in with the account that the phone is set up with.</summary>
public interface IAccountSignIn
{
    void Configure(SignInOptions options);

    /// <summary>Lets the user choose an account; declining cancels the task. It may complete on another thread.</summary>
    Task<SignedInAccount> SignIn();

    void SignOut();

    /// <summary>Signs the current user in again without showing anything. It may complete on another thread.</summary>
    Task<SignedInAccount> SignInSilently();
}
