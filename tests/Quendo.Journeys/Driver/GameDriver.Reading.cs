namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    /// <summary>
    /// Pulls a sideways row on towards its end, as its reader does: a stroke named as it goes in a language that reads
    /// from the left, from its far end leftwards, goes the other way in Hebrew and Arabic, rightwards.
    /// </summary>
    public void DragOn(Vector2 from, Vector2 to) => Drag(UIDefaults.IsRTL ? to : from, UIDefaults.IsRTL ? from : to);
}
