/*
 * Drives both code popups through real clicks and typing, with a look-up that only records the
 * code and never answers. Each test logs in, opens the popup named by its case, types a code and
 * presses send. What the popup does by itself is then read from the recorded codes, the send
 * button and the open forms.
 */
using Quendo.Client.Tests.Popups;
using Quendo.QRV.Components.Inbox.UI;

namespace Quendo.Client.Tests.Inbox;

/// <summary>The two popups that take a friend's code: what a typed code does before any answer comes.</summary>
public sealed class UserCodePopupTests : ScreenTest
{
    /// <summary>
    /// Filled by the callback that Open hands to the popup. The test framework builds a new
    /// instance for each case, so it starts empty.
    /// </summary>
    private readonly List<string> _lookedUp = [];

    [Theory]
    [InlineData(nameof(AddFriendsPopup), "ADD_FRINED_CONFIRMATION_FAILED_STR")]
    [InlineData(nameof(ReferralCodeAlertPopup), "ERROR_MSG_INVALID_REFERRAL_CODE_STR")]
    public void A_code_too_short_to_be_a_managers_is_refused_without_a_look_up(string kind, string titleKey)
    {
        LogIn();
        var popup = Open(kind);

        Type(popup, "FRIEND");
        Click(SendButton(popup));
        Settle();

        Assert.Empty(_lookedUp);
        // A refused code leaves the button enabled, so the player can correct it and send again.
        Assert.True(SendButton(popup).Enabled);
        var error = Assert.Single(Forms.OfType<ErrorPopup>());
        var texts = error.SceneObject.GetComponentsInChildren<TextGraphic>().Select(text => text.Text).ToList();
        Assert.Contains(Strings.Instance[titleKey], texts);
        Assert.Contains(Strings.Instance["ERROR_RSLV_INVALID_REFERRAL_CODE_STR"], texts);
    }

    [Theory]
    [InlineData(nameof(AddFriendsPopup))]
    [InlineData(nameof(ReferralCodeAlertPopup))]
    public void A_well_formed_code_is_looked_up_once_and_its_button_waits_for_the_answer(string kind)
    {
        LogIn();
        var popup = Open(kind);

        Type(popup, "FRIEND01");
        Click(SendButton(popup));
        // The second press comes while the first look-up is unanswered, and must not add another
        // entry.
        Click(SendButton(popup));
        Settle();

        Assert.Equal(["FRIEND01"], _lookedUp);
        Assert.False(SendButton(popup).Enabled);
        Assert.True(SendButton(popup).OverrideCustomView?.Active);
        Assert.Empty(Forms.OfType<ErrorPopup>());
    }

    private Popup Open(string kind)
    {
        Action<IUserCodeInputPopup, string> lookUp = (_, code) => _lookedUp.Add(code);
        // Any kind but AddFriendsPopup falls to the referral popup, a misspelt one included.
        Popup popup = kind switch
        {
            nameof(AddFriendsPopup) => new AddFriendsPopup(kind, lookUp, (_, _, _) => { }),
            _ => new ReferralCodeAlertPopup(kind, lookUp, (_, _, _) => { }, "menu"),
        };
        UIHelper.PushForm(popup, animated: false);
        Settle();
        return popup;
    }

    private void Type(Popup popup, string code)
    {
        // The click gives the box the focus; the host's typing names no target of its own.
        Click(popup.Children.OfType<UITextInput>().Single(child => child.Name == "TycoonIdTbx"));
        Host.Type(code);
    }

    private static UIStretchableButton SendButton(Popup popup) =>
        popup.Children.OfType<UIStretchableButton>().Single(child => child.Name == "SendInputBtn");
}
