/*
 * Opens message, error, button, wheel and loading popups, balloons with their tips, and a bottom
 * panel, and takes screenshots of them over a common backdrop. The journeys start with StartStage,
 * then show a form, take the shot and usually close it through its own button, so the next shot
 * starts clear. Buttons are mostly found by caption, so the captions tapped must match those
 * shown. OfferPanel and LeaguePicker are small concrete forms that give the abstract panel and
 * wheel something to display.
 */
using Quendo.QRV.Configuration;
using Tip = Quendo.QRV.UI.BalloonPopup.ForceTipPosition;

namespace Quendo.Journeys.Galleries;

public static class PopupGallery
{
    [Journey]
    public static void Popups(GameDriver game)
    {
        StartStage(game);
        var question = UIHelper.ShowMessagePopup(
            "Skip the match and go straight to the result?",
            UIHelper.YesNoButtons
        );
        question.Header = "Skip the match";
        question.Subtext = "You can still watch the replay from the report.";
        game.Screenshot("gallery-popup-message");
        // Closes the question before the next popup opens. The same pattern of shot and tap
        // repeats below, and leaving out a tap would keep the old popup in the later shots.
        game.Tap("No");

        UIErrorHelper.HandleMissingMoneyError(12_500);
        game.Screenshot("gallery-popup-money");
        game.Tap("Cancel");

        // 5,400,000 ms is ninety minutes from the current server time, which gives the error popup
        // a timer to count down.
        var reopening = DarkvaleFootballContext.Context.CurrentServerTime + 5_400_000;
        UIErrorHelper.ShowErrorPopup(
            Strings.Instance["ERROR_MSG_MAINTENANCE_STR"],
            Strings.Instance["ERROR_RSLV_MAINTENANCE_STR"],
            timerEndTime: reopening
        );
        game.Screenshot("gallery-popup-error");
        game.Tap("OK");

        var buttons = new Popup("Buttons", Assets.ScoutPopupBackground) { Size = new Vector2(420, 150).ScaleHiDpi() };
        buttons.SetTitle("Every kind of button", Colors.BlueColor);
        buttons.SetButtons([
            UIHelper.OkButton,
            new PopupButton("Watch", GeneralSprite.WatchAdIcon, Assets.GreenStretchedButton, UIDefaults.ButtonFont, 0),
            new PopupButton("Buy", GeneralSprite.Credit, "25", Assets.OrangeStretchedButton, UIDefaults.ButtonFont),
            new PopupButton(GeneralSprite.Timer, Assets.BlueSmallButton),
        ]);
        UIHelper.PushForm(buttons, animated: true);
        UIHelper.ShowToastView("Your code was copied");
        game.Screenshot("gallery-popup-buttons-and-toast");
        game.Run(2);
        game.Tap(buttons.CloseButton);

        UIHelper.PushForm(new LeaguePicker(), animated: true);
        // Must equal the text LeaguePicker puts in the cell, which is the name followed by
        // "League".
        game.Tap("Docklands League");
        game.Screenshot("gallery-popup-wheel");
        game.Tap("Select");

        // The popup stays up until this variable is disposed at the end of the method, so the shot
        // below is taken while it is open. It is also closed if the shot throws.
        using var loading = UIHelper.ShowLoadingPopup();
        game.Screenshot("gallery-popup-loading", settleSeconds: 6);
    }

    [Journey]
    public static void Balloons(GameDriver game)
    {
        var stage = StartStage(game);
        var tooltips = ConfigManager.Instance.AssetTooltipsConfig;
        // Gives every attribute a different total: 450 for value 0, 1,924 for value 2. The L
        // suffix makes the totals long.
        var totals = Enum.GetValues<PlayerAttributeType>().ToDictionary(type => type, type => 450 + (737L * (int)type));
        Show(new AssetInfoPopup("Budget", tooltips[GameAsset.Budget]), 130, 290, Tip.None);
        Show(new TeamAttributesInfoPopup("Team", totals), 535, 150, Tip.Right);
        game.Screenshot("gallery-balloon-resources");
        // Unlike the popups, balloons are left open together for one shot, so the first group is
        // cleared here before the second is shown.
        UIHelper.CloseAllForms<BalloonPopup>(animated: false);

        var challenge = Info("Finish 5 quests before the clock runs out.");
        challenge.Title = "Quest challenge";
        // Two hours ahead of the server clock.
        challenge.EndTime = DarkvaleFootballContext.Context.CurrentServerTime + 7_200_000;
        Show(challenge, 4, 150, Tip.None);
        // The tip names the side of the balloon that points at the target. A tip at the top puts
        // the balloon below, and a tip on the left puts it to the right.
        Show(Info("Asked to hang below its target."), 270, 285, Tip.Top);
        Show(Info("Asked to stand on the right."), 20, 50, Tip.Left);
        // Asks for the same side as the balloon before it, but further right, to show the balloon
        // turning to the other side.
        Show(Info("No room on the right, so it stands on the left."), 535, 200, Tip.Left);
        Show(
            new BalloonPopup("Green", Assets.GreenBalloonPopup, true) { Size = new Vector2(120, 60).ScaleHiDpi() },
            270,
            70,
            Tip.None
        );
        foreach (var (result, x) in new[] { (AttackResult.SUCCESS, 400), (AttackResult.FAILURE, 545) })
        {
            var target = AddTarget(x, 60);
            // The banner is created for the target and then also added as its child, so it stands
            // where the target does.
            target.AddChild(UIHelper.CreateResultBannerView(target, result, toggleItemsBar: false));
        }

        game.Screenshot("gallery-balloon-sides-and-banners", settleSeconds: 0.4);

        static GeneralInfoPopup Info(string text) => new("Info", 150.ScaleHiDpi(), text);

        UIView AddTarget(float x, float y) =>
            stage.Add(
                new UIImage("Target", GeneralSprite.Credit)
                {
                    Size = new Vector2(24).ScaleHiDpi(),
                    LocalPosition = new Vector2(x, y).ScaleHiDpi(),
                }
            );

        // Creates a target at the given point in design units and ties the balloon to it before
        // pushing the form, so the balloon knows where to stand when it opens.
        void Show(BalloonPopup balloon, float x, float y, Tip tip)
        {
            balloon.UpdateTarget(AddTarget(x, y), 1, tip);
            UIHelper.PushFormUnsafe(balloon, animated: false);
        }
    }

    [Journey]
    public static void Bottom_panel(GameDriver game)
    {
        var stage = StartStage(game);
        var page = stage.Add(new OfferPanel { Size = stage.Size });
        page.AnimateIn();
        game.Tap("Sign up");
        game.Screenshot("gallery-bottom-panel");
        // The caption changes only in the button's click handler, so finding "Signed" proves that
        // the tap arrived.
        game.WaitFor("Signed");
    }

    private static Form StartStage(GameDriver game)
    {
        var stage = game.StartGallery();
        // The backdrop may be stretched, so that it covers the whole stage whatever its
        // proportions. The form is returned and not the image, so later views are added beside the
        // backdrop.
        stage
            .Add(new UIImage("Backdrop", Assets.ScreenBg) { PreserveAspect = false })
            .SetFrame(0, 0, stage.Width, stage.Height);
        return stage;
    }

    private sealed class OfferPanel : BaseBottomPanelPage
    {
        private readonly UIStretchableButton _button;

        public OfferPanel()
            : base("Offer")
        {
            _button = AddContentChild(
                new UIStretchableButton("Sign", UIDefaults.ButtonFont, "Sign up", Assets.GreenStretchedButton)
            );
            _button.Click.AddListener(() => _button.Text = "Signed");
        }

        protected override void Layout()
        {
            base.Layout();
            // Centred after the base layout has run, with the size the content panel has by then.
            // Doing it in Layout keeps the button centred when the panel is laid out again.
            _button.CenterIn(ContentPanel.Size);
        }
    }

    /// <summary>
    /// The three overrides read the same array by index, so count, caption and value stay in step.
    /// A cell shows "Docklands League" while the value behind it is just "Docklands".
    /// </summary>
    private sealed class LeaguePicker() : WheelPickerPopup<string>("Picker", null)
    {
        private static readonly string[] Names = ["Sunday", "Backstreet", "Docklands", "City", "National", "Premier"];

        protected override int NumberOfItems() => Names.Length;

        protected override void UpdateCell(WheelPickerItemView<string> cell, int index) =>
            cell.Update($"{Names[index]} League", Names[index]);

        protected override string DataAtIndex(int index) => Names[index];
    }
}
