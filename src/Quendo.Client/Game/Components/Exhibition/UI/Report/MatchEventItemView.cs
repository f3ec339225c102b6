namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>One line of a summary's event list: what happened, to whom and when.</summary>
public sealed class MatchEventItemView : UIView
{
    private const float IconSize = 15;
    private const float IconGap = 4;

    private readonly UIImage _backgroundImg;
    private readonly UIImage _iconImg;
    private readonly UILabel _eventLbl;

    public MatchEventItemView(string name)
        : base(name)
    {
        _backgroundImg = Add(
            new UIImage("Background", Assets.SmearFlat) { Color = Color.Black.WithAlpha(0.75f), PreserveAspect = false }
        );
        if (UIDefaults.IsRTL)
        {
            // The smear's ragged end faces away from the icon.
            _backgroundImg.FlipY();
        }

        _iconImg = Add(new UIImage("Icon").PivotAtCenter());
        _eventLbl = Add(
            new MatchLabel("Text", UIDefaults.TEXT_SIZE_SMALLER)
            {
                Alignment = UIDefaults.MiddleLeft,
                BestFit = true,
                WordWrap = false,
            }
        );
    }

    /// <summary>The size that the lines of one summary share, so that a long one shrinks them all alike.</summary>
    public SharedCaptionSize? SharedSize { get; set; }

    /// <summary>Empty for an event without a player.</summary>
    public static string GetPlayerName(MatchEvent matchEvent) =>
        matchEvent.PlayerSummary is { } player ? TycoonStringsHelper.FormatPlayerShortFullName(player) : "";

    public static string GetEventText(MatchEvent matchEvent)
    {
        var (player, minute) = (GetPlayerName(matchEvent), matchEvent.Time);
        if (matchEvent.Type != MatchEventType.OWN_GOAL)
        {
            return $"{player} {minute}'";
        }

        // Spaced as the live timeline writes it, so that the mark never runs into the name.
        var ownGoal = Strings.Instance["MATCH_REPORT_OWN_GOAL_STR"];
        return UIDefaults.IsRTL ? $"{minute}' ({ownGoal}) {player}" : $"{player} ({ownGoal}) {minute}'";
    }

    public void Update(MatchEvent matchEvent)
    {
        _iconImg.ShowOrHide(Assets.GetMatchEventIcon(matchEvent.Type));
        _eventLbl.Text = GetEventText(matchEvent);
    }

    protected override void Layout()
    {
        // The icon stands at the reading start, half over the smear's end, and the text follows it.
        var (side, gap) = (IconSize.ScaleHiDpi(), IconGap.ScaleHiDpi());
        var textStart = side + gap;
        _backgroundImg.SetFrame(
            ReadingOrder.FromStart(Width, side / 2, Width - (side / 2)),
            0,
            Width - (side / 2),
            side
        );
        _iconImg.SetFrame(ReadingOrder.FromStart(Width, 0, side), 0, side, side);
        var textWidth = Width - textStart - gap;
        _eventLbl.SetFrame(ReadingOrder.FromStart(Width, textStart, textWidth), 0, textWidth, side);
        SharedSize?.Fit(_eventLbl);
        base.Layout();
    }
}
