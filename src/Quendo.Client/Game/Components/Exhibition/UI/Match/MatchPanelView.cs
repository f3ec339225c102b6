namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The dark panel under a small scoreboard, which keeps the figures on it readable in front of the crowd.</summary>
public sealed class MatchPanelView : UIImage
{
    private const float Margin = 12;

    public MatchPanelView(string name)
        : base(name, Assets.RoundedBlackBox)
    {
        PreserveAspect = false;
        Color = Color.White.WithAlpha(0.88f);
    }

    /// <summary>Reaches from beyond the bottom of the screen up to the middle of a scoreboard.</summary>
    public void StandUnder(ScoreboardView scoreboard)
    {
        var margin = Margin.ScaleHiDpi();
        SetFrame(
            scoreboard.Left - margin,
            -margin,
            scoreboard.Width + (2 * margin),
            scoreboard.CenterInParent().Y + margin
        );
    }
}
