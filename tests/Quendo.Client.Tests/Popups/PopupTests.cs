/*
 * Opens popups over the counting stage of ScreenTest and works them with simulated clicks, wheel
 * turns and drags. The tests check which answer index reaches the callback, how the buttons are
 * laid out and what a click beside a popup does. NumberPicker is a small wheel of numbers that
 * gives the picker test known rows to land on.
 */
namespace Quendo.Client.Tests.Popups;

public sealed class PopupTests : ScreenTest
{
    [Theory]
    [InlineData("yes", 0)]
    [InlineData("no", 1)]
    [InlineData("close", -1)]
    [InlineData("beside", -1)]
    [InlineData("back", -1)]
    public void A_message_answers_exactly_once_even_for_a_double_click(string way, int answer)
    {
        List<int> answers = [];
        UIHelper.ShowMessagePopup("Sure?", UIHelper.YesNoButtons, answers.Add);
        var popup = Shown<MessagePopup>();
        // Clicks on the popup's own surface and background must not count as an answer or close
        // it.
        Click(popup);
        Click(popup.BackgroundImg);
        Assert.Empty(answers);

        // The two buttons answer with their index, the other ways of leaving with -1. Running the
        // chosen way twice stands for the double click, and the list must still hold a single
        // answer.
        Action close = way switch
        {
            "close" => () => Click(popup.CloseButton),
            "beside" => () => Host.Click(Corner),
            "back" => () => Context.ScreenManager.PopForm(popup, animated: true),
            _ => () => Click(popup.Buttons[answer]),
        };
        close();
        close();
        Settle();
        Assert.Equal([answer], answers);
        Assert.Equal([Stage], Forms);
    }

    [Fact]
    public void A_row_of_answers_shows_its_longest_caption_whole_with_air_before_the_caps()
    {
        string[] captions = ["Complete", "Cancel", "Fail", "Brak odpowiedzi"];
        var buttons = captions.Select(caption => new PopupButton(
            caption,
            Assets.BlueStretchedButton,
            UIDefaults.ButtonFont,
            UIDefaults.TEXT_SIZE_SMALL
        ));
        UIHelper.ShowMessagePopup("Test purchase", buttons, _ => { });
        Settle();

        foreach (var button in Shown<MessagePopup>().Buttons.OfType<UIStretchableButton>())
        {
            var label = button.Children.OfType<UILabel>().Single(child => child.Name == "Text");
            // Equal sizes mean that the caption was not scaled down to fit its button.
            Assert.Equal(label.FontSize, label.TextObj.RenderedFontSize);
            // The caps' curve takes about 0.4 of the height on either side; the caption keeps clear of it.
            Assert.True(label.TextObj.PreferredWidth + button.Height <= button.Width, $"{label.Text} runs to the caps");
        }
    }

    [Fact]
    public void A_popup_without_a_close_button_survives_a_click_beside_it()
    {
        UIErrorHelper.ShowErrorPopup("Broken");
        var popup = Shown<ErrorPopup>();
        Host.Click(Corner);
        Assert.Same(popup, Shown<ErrorPopup>());
        // The click must not fall through to the stage beneath either.
        Assert.Equal(0, StageClicks);
    }

    [Fact]
    public void A_hidden_button_keeps_its_index_but_not_its_room()
    {
        List<int> answers = [];
        UIHelper.ShowMessagePopup("Won", [UIHelper.ShareButton, UIHelper.OkButton], answers.Add).Padding = new(
            200,
            0,
            0,
            0
        );
        var popup = Shown<MessagePopup>();
        var ok = popup.Buttons[1];
        Assert.False(popup.Buttons[0].Active);
        // The left padding of 200 moves the middle of the free room to (200 + width) / 2, which is
        // 100 + width / 2. The button stands there only if the hidden one takes no room, yet it
        // still answers with index 1.
        Assert.Equal(100 + (popup.Width / 2), ok.Left + (ok.Width / 2), 0.1);
        Click(ok);
        Assert.Equal([1], answers);
    }

    [Fact]
    public void The_wheel_picks_the_row_under_its_mark_after_a_click_a_notch_and_a_drag()
    {
        List<int> picks = [];
        UIHelper.PushForm(new NumberPicker(picks.Add), animated: true);
        var picker = Shown<NumberPicker>();
        var (middle, row) = (picker.Transform.WorldRect.Center, new Vector2(0, 46.ScaleHiDpi()));
        Assert.Equal(150, picker.SelectedIndex);

        // One row up from the middle goes from 150 to 149, and the wheel's -2 then goes down two
        // rows to 151.
        Host.Click(middle + row);
        Settle();
        Assert.Equal(149, picker.SelectedIndex);
        Host.Wheel(middle, -2);
        Run(2);
        Assert.Equal(151, picker.SelectedIndex);
        // The pointer rests before it is released, and the 1.3 rows of travel settle on one whole
        // row, from 151 to 152.
        Host.Drag(middle, middle + (1.3f * row), release: false);
        Settle();
        Host.Release();
        Run(2);
        Click(picker.Buttons[0]);
        Assert.Equal([152], picks);
    }

    private sealed class NumberPicker(Action<int> onSelect) : WheelPickerPopup<int>("Picker", onSelect)
    {
        public override void OnScreen()
        {
            base.OnScreen();
            // Starts at 150 of the indices 0 to 200, which leaves room to move both ways.
            ScrollToIndex(150, animated: false);
        }

        protected override int NumberOfItems() => 201;

        protected override void UpdateCell(WheelPickerItemView<int> cell, int index) => cell.Update($"{index}", index);

        protected override int DataAtIndex(int index) => index;
    }
}
