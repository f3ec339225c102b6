using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    private const int LongestMatchSeconds = 180;

    /// <summary>The score on the board of the tab in view, such as "2 - 1", or "GOAL!" in capitals as the board shows it.</summary>
    public string Score =>
        AsEnglish(
                Read(
                    Views<ScoreboardView>()
                        .First(board => Screen.Bounds.Contains(board.Transform.WorldRect.Center))
                        .Children.OfType<UILabel>()
                        .Single()
                        .Text
                )
            )
            .ToUpperInvariant();

    /// <summary>Watches the live match to the final whistle, and answers the last score that it showed.</summary>
    public string WatchMatch()
    {
        var live = WaitFor<LiveMatchGamePageView>();
        var board = live
            .SceneObject.GetComponentsInChildren<TextGraphic>()
            .First(text => text.SceneObject.Name == "HomeScore");
        var score = board.Text;
        WaitUntil(
            () =>
            {
                score = live.IsDisposed || !char.IsDigit(board.Text[0]) ? score : board.Text;
                return live.IsDisposed;
            },
            LongestMatchSeconds,
            "the final whistle"
        );
        return score;
    }

    /// <summary>Taps a tab of a match page by its index.</summary>
    public void OpenMatchTab(int index) => TapNamed($"Page{index}");
}
