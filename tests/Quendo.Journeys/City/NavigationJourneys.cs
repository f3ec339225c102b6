namespace Quendo.Journeys;

public static class NavigationJourneys
{
    [Journey]
    public static void EveryFacilityHasItsBar(GameDriver game)
    {
        game.StartWithRichClub();
        foreach (var type in Enum.GetValues<FacilityType>())
        {
            var bar = game.OpenBar(type);
            game.Screenshot($"bar-{type}", settleSeconds: 0);
            Assert.True(bar.UpgradeFacilityBtn?.Enabled);
            Assert.Equal(bar.Rect, bar.Rect.Intersect(Screen.Bounds));
            game.Back();
            game.WaitUntilGone<CityNavigationView>();
        }
    }

    [Journey]
    public static void TheBarFollowsTheTapsAndMakesWayForAPage(GameDriver game)
    {
        game.StartWithRichClub();
        game.OpenBar(FacilityType.TACTICS);
        game.OpenBar(FacilityType.TRAINING);
        Assert.True(game.Shows("Get points"));
        Assert.False(game.Shows("Line-up"));

        game.Drag(new Vector2(900, 500), new Vector2(800, 450));
        game.WaitUntilGone<CityNavigationView>();

        game.Enter(FacilityType.TACTICS);
        game.WaitFor<PitchGamePageView>();
        game.WaitUntilGone<CityNavigationView>();
    }
}
