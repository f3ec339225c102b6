using Quendo.QRV.Configuration;

namespace Quendo.QRV.Components.Exhibition.UI;

public sealed partial class MatchEventsPlayerView
{
    private const float FlickerSeconds = MatchPace.Flicker / 2000f;

    private static string GoalText => Strings.Instance["MATCH_REPORT_EXTRA_INFO_GOAL_STR"];

    /// <summary>The line that closes an event; empty when it has none.</summary>
    public static string GetEventExtraInfo(MatchEvent matchEvent) =>
        matchEvent.ExtraInfo is { Length: > 0 } own ? own : GetDefaultMatchEventExtraInfo(matchEvent);

    public static string GetDefaultMatchEventExtraInfo(MatchEvent matchEvent) =>
        matchEvent.Type switch
        {
            MatchEventType.GOAL => GoalText,
            MatchEventType.ASSIST => Strings
                .Instance["MATCH_REPORT_EXTRA_INFO_ASSISTED_STR"]
                .FormatSafe(matchEvent.PlayerSummary?.FullName),
            MatchEventType.BIG_INJURY => Strings.Instance["MATCH_REPORT_EXTRA_INFO_INJURY_STR"],
            MatchEventType.RED_CARD => Strings.Instance["MATCH_REPORT_EXTRA_INFO_RED_CARD_STR"],
            MatchEventType.OWN_GOAL => Strings.Instance["MATCH_REPORT_EXTRA_INFO_OWN_GOAL_STR"],
            _ => "",
        };

    private static Color TextColorOn(Color background) =>
        Colors.IsColorExceedsWhiteThreshold(background) ? Colors.BlackColor : Colors.DefaultTextColor;

    private Sequence Narrate(MatchReportPlayer player, MatchEvent matchEvent, Action? eventPlayedCallback)
    {
        var isHome = TycoonHelper.CreditEventToHomeTeam(matchEvent, _report);
        var (panel, color) = isHome ? (_homeCommentaryPnl, _homeBgColor) : (_awayCommentaryPnl, _awayBgColor);
        var extraInfo = GetEventExtraInfo(matchEvent);
        _commentaryLbl.Color = TextColorOn(color);

        var sequence = new Sequence();
        if (matchEvent.Narration.Count > 0 || extraInfo != "")
        {
            sequence.Append(AnimateAwayBackground(isHome ? 0 : 1));
        }

        foreach (var line in matchEvent.Narration)
        {
            AppendLine(sequence, line, player.CommentaryDuration);
        }

        sequence.AppendCallback(eventPlayedCallback.SafeInvoke);
        if (matchEvent.Type == MatchEventType.GOAL && ConfigManager.Instance.ExperimentalFeatures.LiveMatchFlickerGoal)
        {
            AppendFlicker(sequence, panel, color, player.GoalFlickers);
        }

        if (extraInfo != "")
        {
            AppendLine(sequence, extraInfo, player.CelebrationDuration);
        }

        return sequence.AppendCallback(() => _commentaryLbl.Text = "");
    }

    private void AppendLine(Sequence sequence, string line, int durationMs) =>
        sequence.AppendCallback(() => _commentaryLbl.Text = line).AppendInterval(durationMs / 1000f);

    private void AppendFlicker(Sequence sequence, UIImage panel, Color color, int count)
    {
        var textColor = TextColorOn(color);
        sequence.AppendCallback(() => _commentaryLbl.Text = GoalText.ToUpper(CultureInfo.CurrentCulture));
        for (var i = 0; i < count; i++)
        {
            sequence
                .AppendCallback(() => (panel.Color, _commentaryLbl.Color) = (textColor, color))
                .AppendInterval(FlickerSeconds)
                .AppendCallback(() => (panel.Color, _commentaryLbl.Color) = (color, textColor))
                .AppendInterval(FlickerSeconds);
        }
    }
}
