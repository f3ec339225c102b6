/*
 * Shows a balloon with a running countdown and a button that asks for new quests at a price. The
 * constructor builds the four rows once from the start-up rules and the string table, and
 * Update(long) then hands the end time to the timer row. The handler's own Update polls that row
 * and closes the balloon when the time is up. A click on the button raises the refresh event and
 * closes the balloon too. Layout stacks the rows and takes the height from them.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The balloon that counts down to the next quest, and offers new quests at once for gold.</summary>
public sealed class NextQuestPopup : BalloonPopup, IUpdateHandler
{
    private const float Margin = 8;

    private readonly UILabel _descriptionLbl;
    private readonly TickingTitleView _timerView;
    private readonly UILabel _regenQuestsLbl;
    private readonly UIStretchableButton _regenQuestsBtn;

    public NextQuestPopup(string name)
        : base(name, Assets.WhiteBalloonPopup, dismissOnClick: true)
    {
        var rules = TycoonHelper.Startup.CustomData;
        // The width of 200 lasts, but the height of 160 is a starting value that Layout replaces
        // with the height of the stacked rows.
        Size = new Vector2(200, 160).ScaleHiDpi();
        _descriptionLbl = Add(CreateText("Description", Strings.Instance["QUESTS_NEXT_INFO_STR"]));
        _timerView = Add(CreateTimer());
        _regenQuestsLbl = Add(
            CreateText(
                "RegenQuestsDescription",
                Strings.Instance["REGEN_QUESTS_DYNAMIC_DSC_STR"].FormatSafe(rules.NumOfRegeneratedQuests)
            )
        );
        _regenQuestsBtn = Add(CreateButton(rules.RegenerateQuestsCost));
        _regenQuestsBtn.Click.AddListener(OnRegenerateQuestsClick);
    }

    /// <param name="nextQuestGenerationTime">In milliseconds of the server's clock.</param>
    public void Update(long nextQuestGenerationTime) => _timerView.Update(nextQuestGenerationTime);

    void IUpdateHandler.Update()
    {
        // Hiding the timer makes this a one-time step: on the next call Active is false, so the
        // balloon is not closed a second time.
        if (_timerView is { Active: true, IsTimerDone: true })
        {
            _timerView.Active = false;
            OnClosePopup();
        }
    }

    protected override void Layout()
    {
        var margin = Margin.ScaleHiDpi();
        _descriptionLbl.FitHeight(Width - 20.ScaleHiDpi());
        // Reuses the width that the line above gave the description, so the order of the two
        // matters. All row heights must be settled before the loop adds them up.
        _regenQuestsLbl.FitHeight(_descriptionLbl.Width);
        _timerView.Size = _regenQuestsBtn.Size = new Vector2(Width - 24.ScaleHiDpi(), 32.ScaleHiDpi());

        // Rows are stacked from the bottom up, so the button comes first in the list and the
        // description last. At scale 1 the margin is 8 and the first row starts at 12. After the
        // last row y already holds a gap of 8, and the extra 4 in the final size makes the top gap
        // 12 as well.
        var y = 1.5f * margin;
        foreach (var row in (UIView[])[_regenQuestsBtn, _regenQuestsLbl, _timerView, _descriptionLbl])
        {
            row.CenterAcross(Width, y);
            y += row.Height + margin;
        }

        Size = new Vector2(Width, y + (margin / 2));
        base.Layout();
    }

    private static UILabel CreateText(string name, string text) =>
        new(name, UIDefaults.BodyFont, text) { FontSize = UIDefaults.TEXT_SIZE_SMALL, Color = Colors.BlackColor };

    private static TickingTitleView CreateTimer()
    {
        var timer = new TickingTitleView("NextQuestTimer", GeneralSprite.Timer)
        {
            Color = Colors.BlackColor,
            IconColor = Colors.BlackColor,
            BackgroundColor = Colors.LightYellowColor,
            TimerFontStyle = FontStyle.Bold,
            TimerFontSize = UIDefaults.TITLE4_SIZE,
        };
        timer.LoadImageAsync(Assets.WhiteBox);
        return timer;
    }

    private static UIStretchableButton CreateButton(long cost)
    {
        var caption = new UILabelIconLabel("RegenQuestsBtnText", UIDefaults.ButtonFont, GeneralSprite.Credit)
        {
            Label1Text = Strings.Instance["REFRESH_STR"],
            Label2Text = CommonUtils.FormatPrettyNumber(cost, preferShort: true),
            Color = UIDefaults.TEXT_COLOR,
            FontSize = UIDefaults.TEXT_SIZE,
        };
        UIButton.OutlineCaption(caption.Label1);
        UIButton.OutlineCaption(caption.Label2);
        return new UIStretchableButton("RegenQuests", Assets.GreenStretchedButton) { CustomView = caption };
    }

    private void OnRegenerateQuestsClick()
    {
        // The event carries neither price nor count; the numbers read from the rules serve the
        // texts alone.
        Context.Invoke(this, new RefreshQuestsEventArgs());
        OnClosePopup();
    }
}
