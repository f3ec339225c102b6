using Quendo.QRV.Components.Preferences;
using Quendo.QRV.Components.Profile.UI;

namespace Quendo.Client.Tests.UI;

/// <summary>
/// The letter of a league on the profile's shield sits on the shield's face with all its marks, in every language:
/// the hamza of the Arabic "أ" rose above the rim, where a letter centred on its capitals left it.
/// </summary>
public sealed class ProfileLeagueLetterTests : ControlTest
{
    private const int BestLeague = (int)TycoonProfileStatType.BEST_LEAGUE_RESULT;
    private const int Layers = 6;

    [Theory]
    [InlineData("en")]
    [InlineData("he")]
    [InlineData("ar")]
    public void Every_league_letter_sits_on_the_shields_face(string language)
    {
        PreferencesComponent.SetLanguageCode(language);
        UIDefaults.IsRTL = language is "he" or "ar";
        Assert.True(
            Await<bool>(done =>
                Strings.Instance.LoadLanguageAsync(language, Languages.GetLanguageAsset(language), done)
            )
        );
        try
        {
            var stat = Show(new ProfileStatsView("Stat"), 400, 75.ScaleHiDpi());
            for (var layer = 1; layer <= Layers; layer++)
            {
                stat.Update(new TycoonProfileStats(BestLeague, "Best league", $"{layer}", "League"));
                RunUntil(() => Child<UIImage>(stat, "Icon").SpriteOriginalSize != Vector2.Zero);
                stat.PerformLayout();

                var (ink, room) = (Assert.NotNull(stat.LetterInk), stat.LetterRoom);
                var letter = TycoonStringsHelper.LeagueLetter(layer);
                Assert.True(
                    ink.YMin >= room.YMin && ink.YMax <= room.YMax && ink.XMin >= room.XMin && ink.XMax <= room.XMax,
                    $"{letter}'s ink {ink} reaches out of the face {room}"
                );
            }
        }
        finally
        {
            PreferencesComponent.SetLanguageCode("en");
            LoadStrings();
        }
    }
}
