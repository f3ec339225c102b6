/*
 * Builds the match report button in one place, so that club and syndicate match rows get the same
 * look and differ only in the click handler passed in.
 */
namespace Quendo.QRV.Components.Calendar.UI;

/// <summary>The controls that several rows of the calendar share.</summary>
internal static class CalendarButtons
{
    public static UIStretchableButton CreateReportButton(Action onClick)
    {
        var button = new UIStretchableButton(
            "Report",
            UIDefaults.ButtonFont,
            Strings.Instance["CALENDAR_MATCH_BUTTON_STR"],
            Assets.BlueStretchedButton
        );
        button.Click.AddListener(onClick);
        return button;
    }
}
