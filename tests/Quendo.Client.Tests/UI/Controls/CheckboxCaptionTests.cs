/*
 * Opens each of three pages in every language of Languages.LanguageAssets and checks the layout of
 * its one check box. The theory data crosses the languages with the keys of Pages, and the test
 * turns a key back into a view through the same dictionary. Inside walks the opened page to find
 * the box wherever it is nested.
 */
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.PawnShop.UI;
using Quendo.QRV.Components.Preferences;
using Quendo.QRV.Components.Profile.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.Client.Tests.UI.Controls;

/// <summary>The check boxes that stand alone on a page, whose captions keep to one line in every language.</summary>
public sealed class CheckboxCaptionTests : GameScreenTest
{
    /// <summary>
    /// Holds factories rather than views, so each case builds a fresh page while its own language
    /// is in force.
    /// </summary>
    private static readonly Dictionary<string, Func<GamePageView>> Pages = new()
    {
        ["comparison"] = () => new PlayerComparisonGamePageView("PlayerCompare"),
        ["pawn shop"] = () => new PawnShopV2GamePageView("PawnShop"),
        ["rankings"] = () => new RankingGamePageView("Ranking"),
    };

    public static TheoryData<string, string> EveryLanguageAndPage()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in Languages.LanguageAssets.Select(language => language.LangCode))
        {
            foreach (var page in Pages.Keys)
            {
                data.Add(language, page);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryLanguageAndPage))]
    public void A_caption_keeps_to_one_line_and_clear_of_its_neighbours(string language, string pageName)
    {
        InLanguage(
            language,
            () =>
            {
                var page = Open(Pages[pageName]());
                // Single makes the case fail if the page holds no check box or more than one.
                var box = Inside(page).OfType<UICheckbox>().Single();

                Assert.Equal(1, box.TextObj.TextObj.LineCount);
                Assert.False(box.TextObj.TextObj.IsCut);
                var neighbours = page.Children.Where(view =>
                    view.Active && view != box && view.Name is "Toolbox" or "Tabs" or "Top" or "Category"
                );
                Assert.DoesNotContain(neighbours, view => view.Rect.Overlaps(box.Rect));
            }
        );
    }

    /// <summary>
    /// Yields each child before that child's own descendants, and leaves out the view it is given.
    /// </summary>
    private static IEnumerable<UIView> Inside(UIView view) =>
        view.Children.SelectMany(child => Inside(child).Prepend(child));
}
