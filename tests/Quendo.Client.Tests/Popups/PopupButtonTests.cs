/*
 * Checks that a long caption beside a short one is not shrunk to fit, by comparing the fitted font
 * sizes of both with that of the short one alone.
 */
namespace Quendo.Client.Tests.Popups;

public sealed class PopupButtonTests : ScreenTest
{
    [Fact]
    public void A_long_answer_widens_the_row_so_that_its_caption_keeps_the_size_of_a_short_one()
    {
        var alone = CaptionSizes(UIHelper.OkButton);
        var beside = CaptionSizes(
            UIHelper.CreateButton("AD_AGENCY_PROGRESS_STR", Assets.BlueStretchedButton),
            UIHelper.OkButton
        );

        Assert.Equal([alone[0], alone[0]], beside);
    }

    private float?[] CaptionSizes(params PopupButton[] answers)
    {
        UIHelper.ShowMessagePopup("?", answers, _ => { });
        var popup = Shown<MessagePopup>();
        Settle();
        var sizes = popup.Buttons.OfType<UIStretchableButton>().Select(button => button.FittedFontSize).ToArray();
        // Removed before returning, as Shown accepts just one MessagePopup and the test measures
        // twice.
        Context.ScreenManager.PopForm(popup, animated: false);
        Run(1);
        return sizes;
    }
}
