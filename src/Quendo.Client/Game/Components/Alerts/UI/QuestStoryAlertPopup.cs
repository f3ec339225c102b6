using Quendo.QRV.Components.Analytics;
using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.QRV.Components.Alerts.UI;

/// <summary>The story balloon outside a guided hint. It closes on a tap, once it has been up long enough to be noticed.</summary>
public sealed class QuestStoryAlertPopup(string name, Padding margin)
    : ActionTrackingPopup(name, blockTouch: false, autoDismissTimeInMs: 0, margin, Padding.Empty),
        ISplunkViewLogger
{
    private const int MINIMAL_DURATION_IN_MS = 500;

    /// <summary>In design units: a story told over a match report hangs this far down, just under the top bar.</summary>
    private const float OverReportTop = 32;

    private bool _allowDismiss;

    public override bool AllowDismiss => _allowDismiss;

    /// <summary>The balloon in which the club's own mentor says something.</summary>
    public static QuestStoryAlertPopup Telling(string story)
    {
        var report = Context.GameComponent.Pages.FirstOrDefault() as MatchReportGamePageView;
        var popup = new QuestStoryAlertPopup("QuestStoryPopup", report is null ? Padding.Empty : OverReport(report));
        // Hung under the top bar, the character would stand over its counters.
        popup.Update(story, report is null ? CharacterPosition.Right : CharacterPosition.None);
        return popup;
    }

    /// <summary>
    /// Over a match report the story hangs under the top bar between the title's plate and Replay, over the tabs, so
    /// that the title, the score, the rewards and the counters along the foot stay in sight.
    /// </summary>
    private static Padding OverReport(MatchReportGamePageView report)
    {
        var (left, right) = report.HeaderRoom;
        var unit = HiDpiUtils.ScaleValue(1f);
        return new Padding(left / unit, OverReportTop, right / unit, 0);
    }

    public override void OnScreen()
    {
        base.OnScreen();
        this.After(
            MINIMAL_DURATION_IN_MS,
            () =>
            {
                _allowDismiss = true;
                // A story has said its piece: the tap that opens a popup over it closes it too.
                DismissOnNextTap(alsoTapsThatOpen: true);
            }
        );
    }

    /// <summary>
    /// A popup that opens over a story once it may be dismissed comes from a tap beside the story, which closes it: it
    /// would otherwise wait under the popup and come back, told again, when the popup has gone. A popup that opens
    /// sooner only hides it for a while.
    /// </summary>
    protected internal override void OnCoveredChanged(bool covered, bool byPanel)
    {
        base.OnCoveredChanged(covered, byPanel);
        if (byPanel && _allowDismiss)
        {
            EngineBridgeBehaviour.QueueOnNextUpdate(() => UIHelper.DismissFormOnClickOnce(this, animated: false));
        }
    }

    public SplunkAnalyticAction GetAction() =>
        GetArguments() is null ? SplunkAnalyticAction.none : SplunkAnalyticAction.tut;

    public Dictionary<string, string?>? GetArguments() => TutorialSteps.Describe(Alert);

    public IReadOnlyList<string> GetExceptionList() => AnalyticsFields.Details;
}
