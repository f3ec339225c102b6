namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    /// <summary>Opens a line-up page of the city that is shown, and waits until it is up to date.</summary>
    public T OpenLineup<T>(FacilityType type)
        where T : PitchGamePageView
    {
        if (City.IsMe)
        {
            Enter(type);
        }
        else
        {
            Tap(type);
        }

        var page = WaitFor<T>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        Run(PauseAfterTapSeconds);
        return page;
    }

    /// <summary>Drags the first reserve of the open bench to a slot with one quick move, and answers him.</summary>
    /// <param name="position">From 1, the goalkeeper, to 11.</param>
    public IPlayerSummary BringOnFirstReserve(PitchGamePageView page, int position)
    {
        WaitUntil(() => page.Reserves.Bottom == 0, description: "the bench");
        var card = WaitForResult(() => page.Reserves.GetPlayerViewAtPosition(0), "a reserve");
        var player = WaitForResult(() => card.Player, "his card");
        var from = CenterOf(card.SceneObject);
        Host.Drag(from, from + new Vector2(60, 40), frames: 2, release: false);
        Host.MoveTo(CenterOf(page.Pitch.GetPlayerByPosition(position).SceneObject));
        Host.Release();
        Run(PauseAfterTapSeconds);
        Assert.Same(player, page.Pitch.GetPlayerByPosition(position).Player);
        return player;
    }

    /// <summary>Taps a formation or a team style, after wheeling its strip to it.</summary>
    public void TapOption<TStrip>(string name)
        where TStrip : UIGridView
    {
        const int MostNotches = 30;
        var strip = WaitFor<TStrip>();
        Run(PauseAfterTapSeconds);
        var middle = strip.Transform.WorldRect.Center;
        Host.Wheel(middle, MostNotches);
        for (var notch = 0; notch < MostNotches && !IsInView(); notch++)
        {
            Host.Wheel(middle, -1);
        }

        Tap(name);

        bool IsInView()
        {
            Run(PauseAfterTapSeconds);
            return ShownTexts().Any(text => IsLabelled(text, name) && IsReachable(text.SceneObject));
        }
    }
}
