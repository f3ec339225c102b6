using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Client.Tests.UI;

/// <summary>
/// A small pitch of positions is a map, not a line of text: its left wing stands at the left for a Hebrew or Arabic
/// reader too, as on the tactics pitch and the stadiums.
/// </summary>
public sealed class PitchMapTests : ControlTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lent_players_pitch_keeps_the_left_wing_at_the_left_in_every_language(bool rightToLeft)
    {
        UIDefaults.IsRTL = rightToLeft;
        var popup = new PositionInfoPopup("Positions", new Dictionary<PlayerPosition, int> { [PlayerPosition.LB] = 2 });
        UIHelper.PushForm(popup, animated: false);
        Run(0.5);

        // The cells are made in the order forwards, midfielders, backs, each row from the left wing.
        foreach (var (left, right) in new[] { (0, 2), (3, 5), (6, 8) })
        {
            Assert.True(CellX(popup, left) < CellX(popup, right), $"Position {left} stands right of position {right}");
        }
    }

    private static float CellX(UIView popup, int index) =>
        Descendants(popup).Single(view => view.Name == $"Position{index}").Transform.WorldRect.Center.X;

    private static IEnumerable<UIView> Descendants(UIView view) =>
        view.Children.SelectMany(child => Descendants(child).Prepend(child));
}
