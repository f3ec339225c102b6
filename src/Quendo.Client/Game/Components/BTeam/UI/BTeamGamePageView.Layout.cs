/*
 * Builds the labels and buttons of the B team page and places them in two groups: a column of
 * details at the left, and the buttons over the pitch. Layout works from left to right, since the
 * pitch starts where the column ends and the pitch buttons are measured from the pitch's edges.
 * Positions are bottom-left corners with y growing upwards, so the column is stacked by
 * subtracting from the top. The constructor creates the views; which of them show is decided in
 * UpdateUI and UpdateAssignedSection.
 */
namespace Quendo.QRV.Components.BTeam.UI;

public sealed partial class BTeamGamePageView
{
    private readonly UIImage _detailsBackgroundImg;
    private readonly UILabel _descriptionLbl;
    private readonly TickingTitleView _awayTitle;
    /// <summary>
    /// Shares its place with _trainBtn: UpdateUI shows this one during a training and the other
    /// while the team is at home.
    /// </summary>
    private readonly UIStretchableButton _stopBtn;
    private readonly UIStretchableButton _trainBtn;
    private readonly UILabel _assignedLbl;
    private readonly UILabel _assignedStatusLbl;
    private readonly UILabel _formationLbl;
    private readonly UIStretchableButton _formationBtn;
    private readonly UIStretchableButton _resultsBtn;
    private readonly SpinnerView _spinnerView;

    protected override void Layout()
    {
        // The order matters: PlacePitch needs the strip's right edge, and LayoutPitchButtons needs
        // the placed pitch.
        LayoutDetails();
        PlacePitch(left: _awayTitle.Right);
        LayoutPitchButtons();
        base.Layout();
    }

    private static UILabel CreateDescription() =>
        new("Description", UIDefaults.BodyFont)
        {
            FontStyle = FontStyle.Bold,
            FontSize = UIDefaults.TEXT_SIZE,
            Color = Colors.YellowColor,
            BestFit = true,
        };

    private static TickingTitleView CreateDurationStrip() =>
        new("AwayTitle", GeneralSprite.Timer, Strings.Instance["BTEAM_DURATION_STR"])
        {
            IconColor = UIDefaults.TEXT_COLOR,
        };

    private static UILabel CreateCaption(string name, string text) =>
        new(name, UIDefaults.BodyFont, text) { FontSize = UIDefaults.TEXT_SIZE_TINY };

    private static UIStretchableButton CreateButton(string name, string text, Action onClick)
    {
        var button = new UIStretchableButton(name, UIDefaults.ButtonFont, text, Assets.BlueStretchedButton);
        button.Click.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// The text beside the money icon is the cost of the training, which UpdateUI writes.
    /// </summary>
    private UIStretchableButton CreateTrainButton()
    {
        var button = new UIStretchableButton(
            "Train",
            GeneralSprite.Money,
            UIDefaults.ButtonFont,
            "0",
            Assets.BlueStretchedButton
        )
        {
            FontSize = UIDefaults.TEXT_SIZE,
            OnClickSound = AudioEnum.b_team_send,
        };
        button.Click.AddListener(OnTrainClick);
        return button;
    }

    private void LayoutDetails()
    {
        var (box, gutter) = (_detailsBackgroundImg, UIDefaults.GUTTER_SCALED);
        box.Size = new Vector2(105, 130).ScaleHiDpi();
        box.LocalPosition = new Vector2(gutter + ScreenHelper.SidePaddingSmall, PageTop - box.Height + 4.ScaleHiDpi());

        _descriptionLbl.Size = new Vector2(box.Width - (gutter / 2), 40.ScaleHiDpi());
        PlaceInColumn(_descriptionLbl, top: box.Top - 3.ScaleHiDpi());
        // At 124 the strip is wider than the box at 105 and sticks out 9.5 on each side, which is
        // why the pitch starts at the strip's edge and not at the box's.
        _awayTitle.Size = new Vector2(124, 37).ScaleHiDpi();
        PlaceInColumn(_awayTitle, top: _descriptionLbl.Bottom - 9.ScaleHiDpi());
        _trainBtn.Size = _stopBtn.Size = new Vector2(90.ScaleHiDpi(), _trainBtn.Height);
        PlaceInColumn(_trainBtn, top: _awayTitle.Bottom - 7.ScaleHiDpi());
        _stopBtn.LocalPosition = _trainBtn.LocalPosition;

        // On one line, to stay in view above the open bench.
        var (lineHeight, captionWidth) = (18.ScaleHiDpi(), 0.65f * box.Width);
        // The row hangs just below the box and splits its width: of 105, the caption gets 68.25
        // and the count 36.75.
        _assignedLbl.SetFrame(box.Left, box.Bottom - lineHeight, captionWidth, lineHeight);
        _assignedStatusLbl.SetFrame(_assignedLbl.Right, _assignedLbl.Bottom, box.Width - captionWidth, lineHeight);
        _spinnerView.Size = new Vector2(24.ScaleHiDpi());
        _spinnerView.LocalPosition = box.Rect.Center - (_spinnerView.Size / 2);
    }

    /// <summary>
    /// Centres a view on the box with its upper edge at top. The view's size must be set before the
    /// call, as both coordinates depend on it.
    /// </summary>
    private void PlaceInColumn(UIView view, float top) =>
        view.LocalPosition = new Vector2(_detailsBackgroundImg.Rect.Center.X - (view.Width / 2), top - view.Height);

    private void LayoutPitchButtons()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        // Both buttons stand half a gutter above the pitch's lower edge, one gutter in from either
        // side.
        var (width, height, bottom) = (115.ScaleHiDpi(), _formationBtn.Height, Pitch.Bottom + (gutter / 2));
        _resultsBtn.SetFrame(Pitch.Left + gutter, bottom, width, height);
        _formationBtn.SetFrame(Pitch.Right - gutter - width, bottom, width, height);
        _formationLbl.FitHeight(width);
        _formationLbl.LocalPosition = new Vector2(_formationBtn.Left, _formationBtn.Top);
    }
}
