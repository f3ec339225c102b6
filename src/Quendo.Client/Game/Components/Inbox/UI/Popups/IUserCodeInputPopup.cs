namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>A popup that takes a tycoon's user code, driven through its states by the inbox component.</summary>
public interface IUserCodeInputPopup
{
    /// <summary>The code was found: shows its tycoon and asks to confirm.</summary>
    void ShowConfirmationState(ITycoonSummary tycoon);

    /// <summary>The code was not found, or the look-up failed.</summary>
    void ShowFailedState();

    /// <summary>The server took the friend request.</summary>
    void ShowRequestSentState();

    /// <summary>Back to an empty input.</summary>
    void ClearState();

    bool IsDisposed { get; }
}
