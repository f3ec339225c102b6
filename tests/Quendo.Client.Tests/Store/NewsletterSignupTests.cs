/*
 * Drives the newsletter popup as a player would, typing an address and pressing its button, and
 * checks what is sent, what the popup shows afterwards and how its texts are laid out. Each test
 * logs in before it opens the popup, and the helpers at the end find its parts by name. The
 * server's answer is played by calling RefreshUI directly.
 */
using Quendo.Client.Tests.Popups;
using Quendo.QRV.Components.Monetization.UI;
using Quendo.QRV.Components.Preferences;

namespace Quendo.Client.Tests.Store;

public sealed class NewsletterSignupTests : ScreenTest
{
    /// <summary>
    /// Spaces around the address are trimmed. Refused are a missing at sign, an exclamation mark
    /// before it, and a last part of one letter or of seven, where three pass.
    /// </summary>
    [Theory]
    [InlineData("mara@quayside.net", true)]
    [InlineData("  mara@quayside.net  ", true)]
    [InlineData("mara.quayside.net", false)]
    [InlineData("mara@quayside.n", false)]
    [InlineData("mara@quayside.network", false)]
    [InlineData("mara!@quayside.net", false)]
    public void Only_an_address_of_the_right_form_is_sent(string typed, bool sent)
    {
        LogIn();
        var signups = Capture<NewsletterSignupEventArgs>();
        var popup = Open();

        Type(popup, typed);
        // The button is enabled for malformed text too; the form is checked only on the click.
        Assert.True(Button(popup).Enabled);
        Click(Button(popup));

        Assert.Equal(sent, signups.Count == 1);
        Assert.Equal(!sent, Child(popup, "Error").Active);
        if (sent)
        {
            Assert.Equal(("me", "mara@quayside.net"), (signups[0].TycoonId, signups[0].Email));
            // The event's text form must not give the address away.
            Assert.DoesNotContain("quayside", signups[0].ToString());
        }
    }

    [Fact]
    public void The_button_waits_for_something_typed()
    {
        LogIn();
        var popup = Open();
        Assert.False(Button(popup).Enabled);
        Type(popup, "m");
        Assert.True(Button(popup).Enabled);
        Child<UITextInput>(popup, "Email").Text = "";
        Assert.False(Button(popup).Enabled);
    }

    /// <summary>
    /// Thanks need both a reported success and status 1: success with status 0 leaves the form in
    /// place, as does a failure with any status tried here.
    /// </summary>
    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(false, 1, false)]
    [InlineData(true, 0, false)]
    [InlineData(false, 2, false)]
    public void Thanks_show_only_after_a_sign_up_that_went_through(bool succeeded, int status, bool thanked)
    {
        LogIn($"'newsltr':{status}");
        var popup = Open();
        Type(popup, "mara@quayside.net");
        Click(Button(popup));
        // Locked from the click until the answer comes, so a second click cannot send again.
        Assert.False(Button(popup).Enabled);

        popup.RefreshUI(succeeded);

        Assert.Equal(thanked, Child(popup, "SuccessHeader").Active);
        Assert.Equal(!thanked, Child(popup, "Email").Active);
        // Thanks take the button away. Otherwise it is enabled again with the typed address kept,
        // ready for another try.
        Assert.Equal(thanked ? 0 : 1, popup.Buttons.Count);
        if (!thanked)
        {
            Assert.True(Button(popup).Enabled);
            Assert.Equal("mara@quayside.net", Child<UITextInput>(popup, "Email").Text);
        }
    }

    /// <summary>
    /// Built from the language table, so a language added there gets its own case.
    /// </summary>
    public static TheoryData<string> EveryLanguage() =>
        [.. Languages.LanguageAssets.Select(language => language.LangCode)];

    /// <summary>Each language's error fits on one line under the box, and leaves the disclaimer where it was.</summary>
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Each_language_s_error_fits_on_one_line_under_the_box(string language)
    {
        InLanguage(
            language,
            () =>
            {
                LogIn();
                AssertErrorClear(Open(), longer: null);
            }
        );
    }

    /// <summary>A longer error than the tables hold today goes to two lines and still leaves its neighbours clear.</summary>
    [Fact]
    public void An_error_on_two_lines_moves_the_disclaimer_down()
    {
        LogIn();
        AssertErrorClear(Open(), longer: "That doesn’t look like an e-mail address, not at all, not even close.");
    }

    /// <summary>
    /// Shows the error and checks the column of texts from title to button for overlaps. Y grows
    /// upwards, so a part lies below another when its YMax is at most the other's Y. A null for
    /// longer keeps the language's own text and expects one line; otherwise two lines are expected.
    /// </summary>
    private void AssertErrorClear(NewsletterSignupPopup popup, string? longer)
    {
        var disclaimer = Child<UILabel>(popup, "Disclaimer");
        // Measured before the error shows, to tell at the end whether the disclaimer moved.
        var before = disclaimer.Rect;
        var error = Child<UILabel>(popup, "Error");
        error.Text = longer ?? error.Text;
        // Has no at sign, so the click is sure to bring up the error.
        Type(popup, "no-mail");
        Click(Button(popup));
        Settle();

        Assert.True(error.Active);
        Assert.False(error.TextObj.IsCut);
        Assert.Equal(longer is null ? 1 : 2, error.TextObj.LineCount);
        Assert.True(error.Rect.YMax <= Child(popup, "Email").Rect.Y, "the error reaches into the box");
        Assert.True(error.Rect.Y >= disclaimer.Rect.YMax, "the error lies over the disclaimer");
        Assert.True(disclaimer.Rect.Y >= Button(popup).Rect.YMax, "the disclaimer reaches the button");
        Assert.True(Child(popup, "Description").Rect.YMax <= popup.TitleStrip.Rect.Y, "the text meets the title");
        Assert.Equal(longer is null, before == disclaimer.Rect);
    }

    private NewsletterSignupPopup Open()
    {
        UIHelper.PushForm(new NewsletterSignupPopup("NewsletterSignupPopup"), animated: false);
        return Shown<NewsletterSignupPopup>();
    }

    private void Type(NewsletterSignupPopup popup, string text)
    {
        // The click gives the box the focus, without which the typed keys would not reach it.
        Click(Child(popup, "Email"));
        Host.Type(text);
    }

    /// <summary>
    /// Throws once the thanks are showing, as no button is left then.
    /// </summary>
    private static UIStretchableButton Button(Popup popup) => (UIStretchableButton)popup.Buttons[0];

    private static UIView Child(UIView view, string name) => Child<UIView>(view, name);

    /// <summary>
    /// Looks at direct children only, hidden ones included, and throws if none has both the type
    /// and the name.
    /// </summary>
    private static T Child<T>(UIView view, string name)
        where T : UIView => view.Children.OfType<T>().First(child => child.Name == name);
}
