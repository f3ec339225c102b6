/*
 * Drives the popups for removing a member and for writing to the whole syndicate as a player
 * would, by clicks and keys. Removals are observed as captured events, broadcasts through the
 * callback given to the popup. ShowRemovePopup and ShowBroadcastPopup fill a popup from the shared
 * syndicate before pushing it, and Write replaces the text of its input. Both the count of sends
 * and whether the popup stays open are checked.
 */
using Quendo.Client.Tests.Popups;
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Client.Tests.Syndicates;

/// <summary>What an officer's removal and broadcast popups send, and what they leave unsent.</summary>
public sealed class SyndicateMemberPopupsTests : ScreenTest
{
    /// <summary>
    /// The braces in this name and in the syndicate's would be read as placeholders if a text were
    /// formatted again after the name went in; the tests expect them as typed.
    /// </summary>
    private readonly SyndicateMember _member = new()
    {
        TycoonSummary = new TycoonSummary
        {
            Id = "t7",
            FirstName = "Vera",
            FullName = "Vera {1} Marsh",
        },
        Role = SyndicateRole.MEMBER,
    };

    private readonly SyndicateData _syndicate;

    public SyndicateMemberPopupsTests()
    {
        CachedResources.LoadUIAssets();
        RunUntil(() => CachedResources.AssetsLoaded);
        LogIn();
        // Built here since a field initializer can't refer to another instance field.
        _syndicate = new SyndicateData([_member], []) { Id = "s1", Name = "The {0} Dockers" };
    }

    /// <summary>
    /// The first button removes without a ban, the second with one, so their order in the popup is
    /// part of what is tested.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Each_removal_button_sends_one_removal_with_or_without_the_ban(int button, bool ban)
    {
        var removals = Capture<RemoveSyndicateMemberEventArgs>();
        var popup = ShowRemovePopup();
        Assert.Contains("Remove Vera?", TextsOf(popup));
        Assert.Contains("How do you want to remove Vera {1} Marsh?", TextsOf(popup));

        Click((UIView)popup.Buttons[button]);
        Settle();
        var removal = Assert.Single(removals);
        Assert.Equal(("s1", "t7", ban), (removal.SyndicateId, removal.Member.TycoonSummary.Id, removal.Ban));
        // The popup is still open after sending; the click alone doesn't close it.
        Assert.Same(popup, Forms.OfType<RemoveSyndicateMemberPopup>().Single());
    }

    [Fact]
    public void Closing_the_removal_popup_sends_nothing()
    {
        var removals = Capture<RemoveSyndicateMemberEventArgs>();
        var popup = ShowRemovePopup();
        Click(popup.CloseButton);
        Settle();
        Assert.Empty(removals);
        Assert.Empty(Forms.OfType<RemoveSyndicateMemberPopup>());
    }

    [Fact]
    public void A_broadcast_reaches_the_callback_without_white_space_at_its_ends()
    {
        var sent = new List<string>();
        var popup = ShowBroadcastPopup((_, text) => sent.Add(text));
        Assert.Contains("Message to The {0} Dockers", TextsOf(popup));
        Assert.Contains("0/250", TextsOf(popup));

        // The counter takes the raw text: 3 characters before "Match", 27 from there to the last
        // full stop and 3 after it make 33. Sending trims both ends but keeps the inner line break
        // and its indent.
        Write(popup, "\n  Match at eight,\n  be there.  \n");
        Assert.Contains("33/250", TextsOf(popup));
        Click((UIView)popup.Buttons[0]);
        Settle();
        Assert.Equal(["Match at eight,\n  be there."], sent);
        Assert.Same(popup, Forms.OfType<SendMessagePopup>().Single());
    }

    [Fact]
    public void Only_spaces_close_the_popup_unsent_and_a_cleared_input_cannot_be_sent()
    {
        var sent = new List<string>();
        var popup = ShowBroadcastPopup((_, text) => sent.Add(text));
        Write(popup, "   ");
        // The button goes by the raw length, so three spaces enable it. Trimming at the click then
        // leaves nothing, and the popup closes without calling back.
        Assert.True(popup.Buttons[0].Enabled);

        Host.PressKey(Key.A, KeyModifiers.Control);
        Host.PressKey(Key.Backspace);
        Settle();
        Assert.False(popup.Buttons[0].Enabled);
        Assert.Contains("0/250", TextsOf(popup));

        Write(popup, "   ");
        Click((UIView)popup.Buttons[0]);
        Settle();
        Assert.Empty(sent);
        Assert.Empty(Forms.OfType<SendMessagePopup>());
    }

    [Fact]
    public void The_input_takes_no_more_than_its_limit()
    {
        var popup = ShowBroadcastPopup((_, _) => { });
        // Of 260 characters typed, 250 are kept.
        Write(popup, new string('x', 260));
        Assert.Contains("250/250", TextsOf(popup));
    }

    private RemoveSyndicateMemberPopup ShowRemovePopup()
    {
        var popup = new RemoveSyndicateMemberPopup("RemoveMembert7");
        popup.Update(_syndicate, _member);
        UIHelper.PushForm(popup, animated: false);
        Settle();
        return popup;
    }

    private SendMessagePopup ShowBroadcastPopup(Action<SendMessagePopup, string> onSend)
    {
        var popup = new SendMessagePopup("Broadcast", onSend);
        popup.Update(_syndicate);
        UIHelper.PushForm(popup, animated: false);
        Settle();
        return popup;
    }

    /// <summary>Types over what the message holds, as the player does.</summary>
    private void Write(SendMessagePopup popup, string text)
    {
        // The input is reached through the scene's components rather than the view's children;
        // OfType also drops the components that yield no text input.
        var input = popup
            .SceneObject.GetComponentsInChildren<Behaviour>()
            .Select(behaviour => behaviour.SceneObject.GetView<UITextInput>())
            .OfType<UITextInput>()
            .First();
        // The click gives the input the focus that the keys need, and selecting everything makes
        // the typed text replace the old instead of adding to it.
        Click(input);
        Host.PressKey(Key.A, KeyModifiers.Control);
        Host.Type(text);
        Settle();
    }
}
