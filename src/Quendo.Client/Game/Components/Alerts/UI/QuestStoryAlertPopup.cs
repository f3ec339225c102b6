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
