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

    /// <summary>
    /// How many times better black must read than the light text, by the eye's own measure, on a bar that its length in
    /// RGB calls dark: a lime or light green club colour falls short of that length while white on it can hardly be
    /// read; on a mid blue both read.
    /// </summary>
    private const float BlackReadsBetter = 2;

    /// <summary>Black on a light bar, else the light text.</summary>
    public static Color TextColorOn(Color background) =>
        Colors.IsColorExceedsWhiteThreshold(background)
        || Contrast(Colors.BlackColor, background) > BlackReadsBetter * Contrast(Colors.DefaultTextColor, background)
            ? Colors.BlackColor
            : Colors.DefaultTextColor;

    /// <summary>The contrast ratio of two colours, from 1 (alike) to 21 (black on white).</summary>
    private static float Contrast(Color first, Color second)
    {
        var (a, b) = (Luminance(first), Luminance(second));
        return (Math.Max(a, b) + 0.05f) / (Math.Min(a, b) + 0.05f);
    }

    /// <summary>The relative luminance of a colour written in sRGB.</summary>
    private static float Luminance(Color color)
    {
        return (0.2126f * Linear(color.R)) + (0.7152f * Linear(color.G)) + (0.0722f * Linear(color.B));

        static float Linear(float channel) =>
            channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
    }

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
