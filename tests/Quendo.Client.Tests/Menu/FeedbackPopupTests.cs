/*
 * Drives the feedback popup with clicks and typed keys, from the checks of its inputs to its
 * closing. xUnit builds a new instance for each test, so the constructor gives each one a freshly
 * opened popup in _popup. Write edits an input, Settle lets the popup react, and Input and
 * ErrorTexts then read the outcome from its scene.
 */
using Quendo.Client.Tests.Popups;
using Quendo.QRV.Components.Preferences.UI;

namespace Quendo.Client.Tests.Menu;

public sealed class FeedbackPopupTests : ScreenTest
{
    private readonly FeedbackPopup _popup;

    public FeedbackPopupTests()
    {
        _popup = new FeedbackPopup("SendGameLogs") { SendGameLogs = true };
        UIHelper.PushForm(_popup, animated: false);
        Settle();
    }

    private UIView SendButton => (UIView)_popup.Buttons[0];

    [Fact]
    public void The_address_is_checked_first_and_every_edit_after_a_refusal_checks_again()
    {
        var sent = Capture<SendFeedbackEventArgs>();
        Click(SendButton);
        Assert.Equal(["Enter a valid e-mail address."], ErrorTexts());
        // The refusal also disables the button, so from here on only an edit can bring on the next
        // check.
        Assert.False(_popup.Buttons[0].Enabled);

        // The blanks around the address are trimmed in the input itself, and with the address
        // accepted the check moves on to the empty message.
        Write("UserEmail", "  rita@canal.net  ");
        Settle();
        Assert.Equal("rita@canal.net", Input("UserEmail").Text);
        Assert.Equal(["Write a message first."], ErrorTexts());
        Assert.False(_popup.Buttons[0].Enabled);

        // A domain without a dot is refused, and the address comes first again although the
        // message is now in order.
        Write("UserEmail", "rita@canal");
        Write("UserFeedback", " The ferry match never ended. ");
        Settle();
        Assert.Equal(["Enter a valid e-mail address."], ErrorTexts());

        Write("UserEmail", " rita@canal.net ");
        Settle();
        Assert.Empty(ErrorTexts());
        Click(SendButton);
        var feedback = Assert.Single(sent);
        Assert.Equal(
            ("rita@canal.net", "The ferry match never ended.", true),
            (feedback.Email, feedback.UserFeedback, feedback.AttachLogs)
        );
        // Sending does not close the popup; it stays until the answer arrives through
        // OnFeedbackReceived.
        Assert.Same(_popup, Forms.OfType<FeedbackPopup>().Single());
    }

    /// <summary>
    /// Either input alone is enough to keep the popup open, and what was written must survive the
    /// click.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("", "The ferry match never ended.", true)]
    [InlineData("rita@canal.net", "", true)]
    public void A_click_beside_the_popup_closes_it_only_while_nothing_is_written(
        string email,
        string message,
        bool stays
    )
    {
        Write("UserEmail", email);
        Write("UserFeedback", message);
        Settle();
        Host.Click(Corner);
        Settle();
        Assert.Equal(stays, Forms.OfType<FeedbackPopup>().Any());
        if (stays)
        {
            Assert.Equal((email, message), (Input("UserEmail").Text, Input("UserFeedback").Text));
        }
    }

    [Fact]
    public void An_accepted_message_is_thanked_for_and_the_popup_closes_by_itself()
    {
        _popup.OnFeedbackReceived();
        Settle();
        Assert.Contains("Thanks! Your message is on its way.", TextsOf(_popup));
        Assert.Empty(_popup.Buttons);
        Run(2.5);
        Assert.Empty(Forms.OfType<FeedbackPopup>());
    }

    /// <summary>Types over what an input holds, as the player does.</summary>
    private void Write(string name, string text)
    {
        // The click gives the input the focus, and Control+A selects the old text so that typing
        // replaces it.
        Click(Input(name));
        Host.PressKey(Key.A, KeyModifiers.Control);
        Host.Type(text);
        Step();
    }

    private UITextInput Input(string name) =>
        _popup
            .SceneObject.GetComponentsInChildren<Behaviour>()
            .Select(behaviour => behaviour.SceneObject.GetView<UITextInput>())
            .OfType<UITextInput>()
            .First(input => input.Name == name);

    /// <summary>
    /// Several behaviours on one object lead to the same label, so Distinct keeps a message from
    /// being counted twice. It also merges equal messages of different labels.
    /// </summary>
    private string[] ErrorTexts() =>
        [
            .. _popup
                .SceneObject.GetComponentsInChildren<Behaviour>()
                .Select(behaviour => behaviour.SceneObject.GetView<UILabel>())
                .OfType<UILabel>()
                .Where(label => label.Name == "Error" && label.Active && label.Text != "")
                .Select(label => label.Text)
                .Distinct(),
        ];
}
