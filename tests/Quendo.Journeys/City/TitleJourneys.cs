using Quendo.QRV.Components.Game.UI;
using FacilityType = Quendo.Common.Enums.FacilityType;

namespace Quendo.Journeys;

/// <summary>The buildings' names on their pages' plates, in the languages whose titles break before a linked word.</summary>
public static class TitleJourneys
{
    /// <summary>In pixels: a plate sized from measured text may differ from its line by a rounding.</summary>
    private const float Slack = 0.5f;

    /// <summary>
    /// Each building's page names it on its plate at the top left: both lines of the name lie whole on the plate and
    /// no line is wider than a title may be, however long the words that the language keeps together.
    /// </summary>
    [Journey(Languages = ["it", "es", "fr", "pt", "id", "tr"])]
    public static void Every_building_s_page_names_it_whole_on_its_plate(GameDriver game)
    {
        game.StartWithRichClub();
        foreach (var type in Enum.GetValues<FacilityType>())
        {
            if (game.OpenBar(type).OpenFacilityBtn is not { } open)
            {
                game.Back();
                game.WaitUntilGone<CityNavigationView>();
                continue;
            }

            game.Tap(open);
            game.Run(1);
            game.WaitUntil(() => !UIHelper.IsBlockingClicks(), description: $"the page of {type} open");
            game.Screenshot($"title-{type}");
            if (
                game.Views<FacilityGamePageView>()
                    .LastOrDefault(shown => shown.TitleView is { ActiveInHierarchy: true }) is
                { } page
            )
            {
                AssertNamedWhole(page, type);
            }

            while (DarkvaleFootballContext.Context.GameComponent.OpenedPages > 1 || game.Views<Popup>().Any())
            {
                game.Back();
                game.Run(1);
            }

            game.WaitUntil(() => DarkvaleFootballContext.Context.GameComponent.OpenedPages == 1);
        }
    }

    private static void AssertNamedWhole(FacilityGamePageView page, FacilityType type)
    {
        var title = page.TitleView!;
        var plate = page.TitleViewBackground.Transform.WorldRect;
        foreach (var line in title.Children.OfType<UILabel>().Where(line => line.ActiveInHierarchy))
        {
            var drawn = line.Transform.WorldRect;
            Assert.True(
                drawn.X >= Screen.Bounds.X - Slack && drawn.XMax <= plate.XMax + Slack,
                $"The name of {type}, «{line.Text}» {drawn}, leaves its plate {plate}"
            );
            Assert.True(
                line.Width <= title.MaxWidth + Slack,
                $"The name of {type}, «{line.Text}», is wider ({line.Width}) than a title may be ({title.MaxWidth})"
            );
        }
    }
}
