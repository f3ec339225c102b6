namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    /// <summary>
    /// Pulls a sideways row on towards its end, as its reader does: a stroke named as it goes in a language that reads
    /// from the left, from its far end leftwards, goes the other way in Hebrew and Arabic, rightwards.
    /// </summary>
    public void DragOn(Vector2 from, Vector2 to) => Drag(UIDefaults.IsRTL ? to : from, UIDefaults.IsRTL ? from : to);

    /// <summary>
    /// Swipes across a view the way that a page turns to its next, as the "Drag left" badge's hand points: from its
    /// middle leftwards, and in Hebrew and Arabic, whose next page comes in from the left, rightwards.
    /// </summary>
    public void SwipeOn(UIView view)
    {
        const float Stroke = 200;
        var middle = view.Transform.WorldRect.Center;
        Drag(view, middle + new Vector2(UIDefaults.IsRTL ? Stroke : -Stroke, 0));
    }
}
