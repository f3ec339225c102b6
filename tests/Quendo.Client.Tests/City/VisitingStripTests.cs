/*
 * Lays out the strip in each language of Languages.LanguageAssets, once with text only and once
 * with the emblem, and checks that the caption stays whole and on its plate.
 */
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Game.UI;
using Quendo.QRV.Components.Preferences;

namespace Quendo.Client.Tests.City;

/// <summary>The gold strip that marks a facility page as another tycoon's.</summary>
public sealed class VisitingStripTests : GameScreenTest
{
    private static readonly Vector2 StripSize = new(125, 40);

    public static TheoryData<string, VisitingDisplayMode> EveryLanguageAndCaption()
    {
        var data = new TheoryData<string, VisitingDisplayMode>();
        foreach (var language in Languages.LanguageAssets.Select(language => language.LangCode))
        {
            data.Add(language, VisitingDisplayMode.TextOnly);
            data.Add(language, VisitingDisplayMode.EmblemAndText);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryLanguageAndCaption))]
    public void Its_caption_stays_on_the_plate_s_face_in_every_language(string language, VisitingDisplayMode mode)
    {
        InLanguage(
            language,
            () =>
            {
                var page = Open(new GamePageView("Page"));
                var strip = page.Add(new VisitingOtherFacilityView("Visiting") { Size = StripSize.ScaleHiDpi() });
                strip.Update(TycoonHelper.MyTycoon.ClubEmblem, mode);
                strip.PerformLayout();
                Settle();

                var plate = strip.Children.OfType<TitleView>().Single();
                var caption = plate.LabelObj;
                var slant = 8.ScaleHiDpi();
                // Comes first because a shortened caption could pass both edge checks below.
                Assert.False(caption.TextObj.IsCut, language);
                // The caption's Left is measured from the plate, so it compares directly with the
                // slanted end's width. Its Right needs plate.Left added before it can be held
                // against the strip's width.
                Assert.True(caption.Left >= slant, $"{language}: the caption starts on the plate's slanted end");
                Assert.True(plate.Left + caption.Right <= strip.Width, $"{language}: the caption runs off the strip");
            }
        );
    }
}
