using Quendo.LocalServer;
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.Tactics.UI;
using Quendo.QRV.Components.Training.UI;

namespace Quendo.Journeys;

using FacilityType = Common.Enums.FacilityType;

/// <summary>Spending training points on the team.</summary>
public static class TrainingJourneys
{
    [Journey]
    public static void A_training_session_raises_the_bars(GameDriver game)
    {
        game.StartWithRichClub(
            (_, club) =>
            {
                var trained = club.Training.Trained;
                (trained[Stat.Shooting], trained[Stat.Speed], trained[Stat.Creativity]) = (8, 14, 11);
                (trained[Stat.Passing], trained[Stat.Tackling]) = (21, 3);
            }
        );
        var page = OpenTraining(game);
        game.WaitFor("12/22");
        game.Screenshot("training-ground");

        var speed = page.Bars[PlayerAttributeType.SPEED];
        var before = speed.GetTrainingRatio();
        TapTrain(game, speed, times: 3);
        TapTrain(game, page.Bars[PlayerAttributeType.PASSING], times: 1);
        game.WaitFor("8/22");
        Assert.True(speed.GetTrainingRatio() > before);
        Assert.True(page.Bars[PlayerAttributeType.PASSING].IsMaxedOut());
        game.Screenshot("training-tapped");

        game.Skip(TimeSpan.FromSeconds(5));
        game.WaitUntil(() => Trained(game, Stat.Speed) == 17, description: "the taps on the server");
        Assert.Equal(22, Trained(game, Stat.Passing));

        game.TapNamed("TrainingBox");
        game.WaitFor<AssetInfoPopup>();
        game.Screenshot("training-points-tooltip");
        game.Back();
        game.TapNamed("NextDropTitle");
        game.WaitFor<GeneralInfoPopup>();
        game.Screenshot("training-drop-tooltip");
        game.Back();

        game.Back();
        game.WaitUntilGone<TrainingGamePageView>();
        page = OpenTraining(game);
        Assert.Equal(
            17,
            page.TrainingData!.TrainingBonus.Single(bonus => bonus.Type == PlayerAttributeType.SPEED).TrainedPoints
        );
    }

    /// <summary>
    /// Each drop tops the points up and takes a point of training off every attribute, so with the points full the
    /// countdown is to that loss, and it says so; with a point spent it is to new points again.
    /// </summary>
    [Journey]
    public static void With_the_points_full_the_countdown_is_to_the_training_that_fades(GameDriver game) =>
        FullPointsThroughADrop(game, speedTrained: 6, "TRAINING_FULL_DROP_STR", "training-full");

    /// <summary>
    /// With the points full and nothing trained a drop brings nothing and takes nothing, and the countdown says only
    /// that the points are full; the drop that takes the last point of training away leaves it so again.
    /// </summary>
    [Journey]
    public static void With_the_points_full_and_nothing_trained_the_countdown_says_only_that(GameDriver game) =>
        FullPointsThroughADrop(game, speedTrained: 0, "TRAINING_POINTS_FULL_STR", "training-full-untrained");

    /// <summary>
    /// The countdown's caption with the points full, with a point spent on speed, and after the drop that brings the
    /// point back and takes one of speed's training away.
    /// </summary>
    private static void FullPointsThroughADrop(GameDriver game, int speedTrained, string fullCaption, string picture)
    {
        game.StartWithRichClub(
            (_, club) =>
            {
                club.TrainingPoints = 22;
                club.Training.Trained = new() { [Stat.Speed] = speedTrained };
            }
        );
        var page = OpenTraining(game);
        game.WaitFor("22/22");
        AssertNextDrop(game, fullCaption, "the points full");
        game.Screenshot(picture);

        TapTrain(game, page.Bars[PlayerAttributeType.SPEED], times: 1);
        game.WaitFor("21/22");
        AssertNextDrop(game, "TRAINING_NEXT_DROP_STR", "a point spent");
        game.Screenshot($"{picture}-point-spent");
        game.Skip(TimeSpan.FromSeconds(5));
        game.WaitUntil(() => Trained(game, Stat.Speed) == speedTrained + 1, description: "the tap on the server");

        game.Skip(TimeSpan.FromHours(2));
        game.WaitFor("22/22");
        game.WaitUntil(
            () => page.Bars[PlayerAttributeType.SPEED].GetTrainingRatio() == speedTrained / 22f,
            description: "speed's training after the drop"
        );
        AssertNextDrop(game, fullCaption, "the drop");
    }

    /// <summary>
    /// A wreck works the training ground a level lower, with a smaller pool, and the points and training held above it
    /// are kept: they read full, never above the limit beside them, until they fall below the smaller pool.
    /// </summary>
    [Journey]
    public static void A_wrecked_training_ground_shows_no_count_above_its_limit_and_keeps_what_was_held(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                club.TrainingPoints = 22;
                (club.Training.Trained[Stat.Speed], club.Training.Trained[Stat.Passing]) = (22, 10);
                world.Vandalize(club, LocalServer.FacilityType.Training, TimeSpan.FromHours(2));
            }
        );
        var page = OpenTraining(game);
        game.WaitFor("22/22");
        var (speed, passing) = (page.Bars[PlayerAttributeType.SPEED], page.Bars[PlayerAttributeType.PASSING]);
        Assert.True(speed.IsMaxedOut() && speed.GetTrainingRatio() == 1, "Speed's 22 reads full");
        Assert.Equal(10f / 20, passing.GetTrainingRatio());
        Assert.All(page.Bars.Values, bar => Assert.InRange(bar.GetTrainingRatio(), 0, 1));
        AssertNextDrop(game, "TRAINING_FULL_DROP_STR", "the points above the wrecked pool");
        game.Screenshot("training-wrecked");

        TapTrain(game, passing, times: 3);
        game.WaitFor("19/20");
        AssertNextDrop(game, "TRAINING_NEXT_DROP_STR", "the points below the wrecked pool");
        game.Screenshot("training-wrecked-spent");
        game.Skip(TimeSpan.FromSeconds(5));
        game.WaitUntil(() => Trained(game, Stat.Passing) == 13, description: "the taps on the server");
        Assert.Equal(22, Trained(game, Stat.Speed));
    }

    private static void AssertNextDrop(GameDriver game, string key, string after)
    {
        var caption = GameDriver.Read(
            game.Views<TickingTitleView>().Single(title => title.Name == "NextDropTitle").Text
        );
        Assert.True(
            caption == Strings.Instance[key].ToUpper(CultureInfo.CurrentCulture),
            $"With {after} the countdown reads \"{caption}\""
        );
    }

    [Journey]
    public static void The_stadium_counts_the_training_that_the_training_ground_shows(GameDriver game)
    {
        game.StartWithRichClub((_, club) => club.Training.Trained[Stat.Shooting] = 8);
        var shooting = OpenTraining(game)
            .TrainingData!.TrainingBonus.Single(bonus => bonus.Type == PlayerAttributeType.SHOOTING)
            .TeamAttributeValue;
        game.Back();
        game.WaitUntilGone<TrainingGamePageView>();

        var totals = OpenStadiumTotals(game);
        AssertShows(totals, PlayerAttributeType.SHOOTING, shooting);
        game.Screenshot("stadium-trained");
    }

    /// <summary>
    /// A club that has played its matches, with the badges, cards and injuries that they leave, and gear on its players,
    /// shows one team on the training ground and in the stadium.
    /// </summary>
    [Journey]
    public static void After_a_day_of_matches_the_stadium_and_the_training_ground_count_one_team(GameDriver game)
    {
        game.StartWithRichClub(
            (world, club) =>
            {
                world.GivePast(club);
                for (var hour = 0; hour < 12; hour++)
                {
                    world.LiveAnHour(club, exhibitions: 2);
                }

                world.EarnAchievements(club);
            }
        );
        game.CloseAchievements();
        var bonuses = OpenTraining(game).TrainingData!.TrainingBonus.ToList();
        game.Screenshot("training-after-matches");
        game.Back();
        game.WaitUntilGone<TrainingGamePageView>();

        var totals = OpenStadiumTotals(game);
        game.Screenshot("stadium-after-matches");
        foreach (var bonus in bonuses)
        {
            AssertShows(totals, bonus.Type, bonus.TeamAttributeValue);
        }
    }

    /// <summary>The figures that a click on Train puts up at once are the stadium's, not one above them.</summary>
    [Journey]
    public static void The_figures_raised_by_training_are_those_that_the_stadium_shows(GameDriver game)
    {
        game.StartWithRichClub();
        var page = OpenTraining(game);
        foreach (var bar in page.Bars.Values)
        {
            TapTrain(game, bar, times: 2);
        }

        var raised = page.TrainingData!.TrainingBonus.ToDictionary(
            bonus => bonus.Type,
            bonus => bonus.TeamAttributeValue
        );
        game.Screenshot("training-raised");
        game.Skip(TimeSpan.FromSeconds(5));
        game.WaitUntil(() => Trained(game, Stat.Goalkeeping) == 2, description: "the taps on the server");
        game.Back();
        game.WaitUntilGone<TrainingGamePageView>();

        var totals = OpenStadiumTotals(game);
        foreach (var (attribute, value) in raised)
        {
            AssertShows(totals, attribute, value);
        }

        game.Back();
        game.WaitUntilGone<TacticsGamePageView>();
        var fetched = OpenTraining(game).TrainingData!.TrainingBonus;
        Assert.Equal(raised, fetched.ToDictionary(bonus => bonus.Type, bonus => bonus.TeamAttributeValue));
    }

    [Journey]
    public static void A_rivals_training_ground_is_only_shown(GameDriver game)
    {
        game.StartWithRichClub();
        game.Visit(game.Server.Edit(world => world.PlayerClub.RivalIds[0]));
        game.Tap(FacilityType.TRAINING);
        var page = game.WaitFor<TrainingGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        game.Run(1);
        Assert.False(game.Shows("TrainingBox"));
        Assert.All(
            page.Bars.Values,
            bar => Assert.DoesNotContain(bar.Children, child => child is UIStretchableButton { Active: true })
        );
        game.Screenshot("training-rival");
    }

    [Journey]
    public static void A_tap_without_training_points_says_where_they_come_from(GameDriver game)
    {
        game.StartWithRichClub((_, club) => club.TrainingPoints = 0);
        var page = OpenTraining(game);
        game.WaitFor("0/22");
        game.Screenshot("training-without-points");

        TapTrain(game, page.Bars[PlayerAttributeType.SPEED], times: 1);
        game.WaitFor("You need more training points.");
        game.WaitFor("Play exhibition matches to earn them.");
        game.Screenshot("training-no-points");
        Assert.Equal(0, TycoonHelper.MyTycoon.TrainingPoints);

        game.Tap("Go play");
        game.WaitFor<ExhibitionComparePageView>();
    }

    /// <summary>
    /// Escape, pressed a second after a session is tapped, or after any popup of the training ground has closed by Escape
    /// or by a click beside it, leaves the training ground at once.
    /// </summary>
    [Journey]
    public static void An_escape_after_each_popup_of_the_training_ground_leaves_it(GameDriver game)
    {
        game.StartWithRichClub((_, club) => club.TrainingPoints = 1);
        var page = OpenTraining(game);
        TapTrain(game, page.Bars[PlayerAttributeType.SPEED], times: 1);
        game.Run(1);
        game.Back();
        AssertLeft(game, "a session was tapped");

        // The message of missing points closes only by its button or the back key; the tooltips by a click beside too.
        (string Name, bool ClosesBeside, Action<TrainingGamePageView> Open)[] popups =
        [
            ("points", true, _ => game.TapNamed("TrainingBox")),
            ("next-drop", true, _ => game.TapNamed("NextDropTitle")),
            ("no-points", false, shown => TapTrain(game, shown.Bars[PlayerAttributeType.SPEED], times: 1)),
        ];
        foreach (var beside in (bool[])[false, true])
        {
            foreach (var (name, _, open) in popups.Where(popup => !beside || popup.ClosesBeside))
            {
                page = OpenTraining(game);
                open(page);
                game.Run(1);
                game.Screenshot($"training-escape-{(beside ? "beside" : "key")}-{name}");
                if (beside)
                {
                    game.TapAt(new Vector2(40, 400));
                }
                else
                {
                    game.Back();
                }

                game.Run(1);
                game.Back();
                AssertLeft(game, $"the {name} popup closed {(beside ? "by a click beside it" : "by Escape")}");
            }
        }
    }

    private static void AssertLeft(GameDriver game, string after)
    {
        game.Run(1);
        Assert.False(
            game.Views<TrainingGamePageView>().Any(shown => shown.ActiveInHierarchy),
            $"After {after}, Escape left the training ground open"
        );
    }

    private static TrainingGamePageView OpenTraining(GameDriver game)
    {
        game.Enter(FacilityType.TRAINING);
        var page = game.WaitFor<TrainingGamePageView>(shown => !shown.RefreshingData && !UIHelper.IsBlockingClicks());
        game.Run(1.5);
        return page;
    }

    private static TeamTotalsView OpenStadiumTotals(GameDriver game)
    {
        game.Enter(FacilityType.TACTICS);
        game.WaitFor<TacticsGamePageView>(shown => !shown.RefreshingData);
        game.Run(1.5);
        return game.WaitFor<TeamTotalsView>();
    }

    private static void AssertShows(TeamTotalsView totals, PlayerAttributeType attribute, long value)
    {
        var row = totals.AttributesView.GetAttributeView(attribute);
        var shown = row
            .SceneObject.Transform.SelfAndDescendants()
            .Select(part => part.SceneObject.GetView<UILabel>()?.Text)
            .OfType<string>();
        Assert.Contains(CommonUtils.FormatPrettyNumber(value, row.PreferShortNumberRepresentation), shown);
    }

    private static void TapTrain(GameDriver game, TrainingBarView bar, int times)
    {
        var button = bar.Children.Single(child => child.Name == "TrainBtn");
        for (var tap = 0; tap < times; tap++)
        {
            game.Tap(button);
        }
    }

    private static int Trained(GameDriver game, Stat stat) =>
        game.Server.Edit(world => world.PlayerClub.Training.Trained.GetValueOrDefault(stat));
}
