using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Alerts.UI;

/// <summary>The story balloon outside a guided hint. It closes on a tap, once it has been up long enough to be noticed.</summary>
public sealed class QuestStoryAlertPopup(string name)
    : ActionTrackingPopup(name, blockTouch: false, autoDismissTimeInMs: 0, Padding.Empty, Padding.Empty),
        ISplunkViewLogger
{
    private const int MINIMAL_DURATION_IN_MS = 500;

    private bool _allowDismiss;

    public override bool AllowDismiss => _allowDismiss;

    /// <summary>The balloon in which the club's own mentor says something.</summary>
    public static QuestStoryAlertPopup Telling(string story)
    {
        var popup = new QuestStoryAlertPopup("QuestStoryPopup");
        popup.Update(story, CharacterPosition.Right);
        return popup;
    }

    public override void OnScreen()
    {
        base.OnScreen();
        this.After(
            MINIMAL_DURATION_IN_MS,
            () =>
            {
                _allowDismiss = true;
                DismissOnNextTap();
            }
        );
    }

    public SplunkAnalyticAction GetAction() =>
        GetArguments() is null ? SplunkAnalyticAction.none : SplunkAnalyticAction.tut;

    public Dictionary<string, string?>? GetArguments() => TutorialSteps.Describe(Alert);

    public IReadOnlyList<string> GetExceptionList() => AnalyticsFields.Details;
}
