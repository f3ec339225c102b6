/*
 * Sets reward views, match views, alerts and the level road on the screen with made-up data and
 * takes their pictures. It asserts nothing about looks; a journey fails only when something it
 * waits for or taps does not come. Rows and Match_views lay their views out on a blank stage,
 * while Alerts and Road_without_a_table push popups and pages over the game. The game has to be
 * started first, because Item and Friend read the startup data and the player's club.
 */
using System.Numerics;
using Quendo.Common.Enums;
using Quendo.Common.Objects;
using Quendo.Common.Objects.Alerts;
using Quendo.QRV.Components.Chest;
using Quendo.QRV.Components.Game.UI;
using static Quendo.QRV.UI.RewardView;

namespace Quendo.Journeys.Rewards;

public static class RewardsGallery
{
    /// <summary>
    /// These samples need nothing from the running game, so they can be static, unlike what Item
    /// makes. The doubled prizes in Rows are twice these counts: 25,000 against 12,500 and 80
    /// against 40.
    /// </summary>
    private static readonly Reward Money = new() { Type = RewardType.Money, Count = 12_500 };
    private static readonly Reward Gold = new() { Type = RewardType.Credit, Count = 40 };
    private static readonly Reward Tokens = new() { Type = RewardType.ExhibitionTokens, Count = 3 };
    private static readonly Reward Skill = new() { Type = RewardType.Skill, ItemId = (int)SkillType.COACH };
    private static readonly Reward Chest = new()
    {
        Type = RewardType.Chest,
        Count = 1,
        Val1 = 2,
    };

    /// <summary>
    /// Shows the same rewards with their text below, beside and on top, then struck-through
    /// amounts, and last a reward's reveal.
    /// </summary>
    [Journey]
    public static void Rows(GameDriver game)
    {
        var stage = StartStage(game);
        // Two items taken from the startup data and two that name no certain item, used in both
        // the first and the third row.
        Reward[] items =
        [
            Item(1),
            Item(4),
            new()
            {
                Type = RewardType.RandomTieredItem,
                Count = 2,
                Val1 = 3,
                Val2 = (int)ItemCategory.Attack,
            },
            new()
            {
                Type = RewardType.RandomTieredItem,
                Count = 1,
                Val1 = 5,
                Val3 = (int)ItemGroup.CONSTANT,
            },
        ];
        AddRow(
            stage,
            new Rect(40, 560, 1200, 122),
            RewardTextPosition.Bottom,
            [Money, Gold, Tokens, Skill, Chest, .. items]
        );
        AddRow(stage, new Rect(40, 440, 1200, 60), RewardTextPosition.Right, [Money, Gold, Tokens, Item(2)]);
        AddRow(stage, new Rect(40, 260, 1200, 130), RewardTextPosition.OnTop, [Money, Gold, .. items]);

        var doubled = stage.Add(new RewardStrikethroughView("Doubled"));
        doubled.SetFrame(560, 120, 250, 70);
        // The new reward comes first and the one it replaces second.
        doubled.Update(new Reward { Type = RewardType.Money, Count = 25_000 }, Money);
        foreach (
            var (position, frame) in new[]
            {
                (RewardTextPosition.Bottom, new Rect(860, 40, 110, 170)),
                (RewardTextPosition.OnTop, new Rect(1020, 70, 140, 140)),
            }
        )
        {
            // The gold pair is drawn once for each of these text positions, and only the text on
            // top gets an outline.
            var view = stage.Add(
                new RewardStrikethroughView($"Doubled{position}")
                {
                    TextPosition = position,
                    Outline = position == RewardTextPosition.OnTop,
                }
            );
            view.SetFrame(frame.X, frame.Y, frame.Width, frame.Height);
            view.Update(new Reward { Type = RewardType.Credit, Count = 80 }, Gold);
        }

        game.Screenshot("rewards-rows");

        // The reveal starts from the picture of the doubled money, so that view must still be on
        // the stage.
        UIHelper.AnimateRewardExtreme(Item(4), doubled.ImageObj, animateSource: true, text: "A gift!");
        game.Screenshot("rewards-reveal", settleSeconds: 1);
        // The picture above is taken while the reveal runs; the journey then sees it through to
        // its end.
        game.WaitUntilGone<RewardAnimationForm>();
    }

    /// <summary>
    /// Pictures the scoreboards, a team's set-up and the exhibition chest, then opens the chest's
    /// tooltip and details by tapping.
    /// </summary>
    [Journey]
    public static void Match_views(GameDriver game)
    {
        var stage = StartStage(game);
        var (home, away) = (Friend("Alex Varga", "Harbour Kings"), Friend("Mia Holt", "Real Dockside United"));
        Place(stage, new ScoreboardView("Versus", ScoreboardView.ScoreBoardState.VS), new Rect(40, 520, 260, 160));
        // Place hands back the view in its own type, so each one can be filled in the same
        // statement.
        Place(stage, new ScoreboardView("Score", ScoreboardView.ScoreBoardState.SCORE), new Rect(320, 520, 300, 160))
            .Update(2, 1, facilityLevel: 6, animate: false);
        Place(
                stage,
                new ScoreboardView("Full", ScoreboardView.ScoreBoardState.SCORE_AND_EMBLEM),
                new Rect(650, 470, 590, 210)
            )
            .Update(home, away, 3, 0, facilityLevel: 2);

        // Takes the first formation and the last team style of the startup data, so neither list
        // may be empty.
        var setUp = new MatchTeamDataExtraFields
        {
            Formation = TycoonHelper.Startup.FormationsData.Formations[0].Formation,
            TeamStyle = TycoonHelper.Startup.TeamStylesData.TeamStyles[^1].TeamStyle,
        };
        Place(stage, new MatchTeamInfoView("homeTeamInfo"), new Rect(200, 220, 250, 125))
            .Update(new MatchTeamData(new Dictionary<PlayerAttributeType, long>(), setUp));

        // The 40 pending points would bring 60 exactly to the total of 100. The taps below rely on
        // these values: “60/100” is the text they look for, and the Gold category gives the “Gold
        // Bag” title.
        var progress = new ExhibitionChestData
        {
            ChestCategoryType = ChestCategoryType.Gold,
            Points = 60,
            TotalPoints = 100,
            PendingBoosterPoints = 40,
        };
        Place(stage, new ExhibitionChestView("Widget"), new Rect(700, 200, 146, 160)).Update(progress, false, true);
        var booster = stage.Add(new ExhibitionPointsBoosterView("Booster"));
        // Only its position is set; the booster keeps the size it was made with.
        booster.LocalPosition = new Vector2(950, 220);
        booster.Update(progress.PendingBoosterPoints);
        game.Screenshot("rewards-match-views");

        game.Tap("60/100");
        game.WaitFor<AssetInfoPopup>();
        game.Screenshot("chest-progress-tooltip");
        game.Back();
        game.WaitUntilGone<AssetInfoPopup>();
        game.TapNamed("Chest");
        game.WaitFor("Gold Bag");
        game.Screenshot("chest-details");
    }

    /// <summary>
    /// Builds the popups by hand and fills them before they are shown, so no server event is needed
    /// to bring them up.
    /// </summary>
    [Journey]
    public static void Alerts(GameDriver game)
    {
        game.StartWithRichClub();
        var level = new NewLevelAlertPopup("NewLevelPopup");
        level.Update(new NewLevelAlert { Level = 15, Rewards = [Gold, Tokens] });
        Show(game, level, "alert-new-level");
        Show(game, new InviteFriendsAlertPopup("InviteFriendsAlertPopup"), "alert-invite-friends");

        TycoonSummary[] friends = [Friend("Mia Holt"), Friend("Kostas Papadimitropoulos"), Friend("Sam Oduya")];
        // The ranges take the first friend alone and then all three, for the singular and the
        // crowded form of the alert.
        foreach (var count in (int[])[1, 3])
        {
            var joined = new InvitedFriendJoinedAlertPopup("InvitedFriendJoinedAlert");
            joined.Update(new InvitedFriendJoinedAlert { NewFriends = friends[..count], Rewards = [Gold] });
            Show(game, joined, $"alert-friends-joined-{count}");
        }
    }

    /// <summary>
    /// Draws the road from startup data that holds starting levels and gaps for its prizes but sets
    /// no table of them.
    /// </summary>
    [Journey]
    public static void Road_without_a_table(GameDriver game)
    {
        game.StartWithNewClub();
        var startup = TycoonHelper.Startup;
        // This replaces the data that the whole game reads, so all that follows in this journey,
        // the signing included, runs on the reduced set. Items and facilities are carried over
        // from the full one.
        DarkvaleFootballContext.Context.StartupData = new StartupData
        {
            ItemsData = startup.ItemsData,
            FacilitiesData = startup.FacilitiesData,
            LevelRewardData = new StartupLevelRewardsData
            {
                ChestStartingLevel = 6,
                ChestLevelGap = 4,
                FreeTransferTokenStartLevel = 7,
                FreeTransferTokenLevelGap = 5,
            },
        };
        // Level 4 lies below both starting levels, 6 and 7, and 31 well above them.
        foreach (var level in (int[])[4, 31])
        {
            var road = LevelRoadPage.Create("LevelUp");
            // The page gets a player of its own instead of MyTycoon, with one stop left to collect
            // and 40 of 100 points towards the next level.
            road.Update(
                new Tycoon
                {
                    Id = "me",
                    Level = level,
                    LastCollectedLevel = level - 1,
                    Xp = 40,
                    NextLevelXp = 100,
                }
            );
            DarkvaleFootballContext.Context.GameComponent.PushGamePage(road);
            game.Screenshot($"level-road-by-rules-{level}");
            game.Back();
            // The first road must be gone before the second is pushed, or this wait could not tell
            // them apart.
            game.WaitUntilGone<LevelUpGamePage>();
        }

        // The caption and the player's potential both say 4 and have to be changed together.
        UIHelper.AnimateCelebration(
            [new Reward { Type = RewardType.Player }],
            -1,
            null,
            null,
            "4-star player",
            PlayerSummary.getAnnonymousPlayer((PlayerPotential)4),
            null
        );
        game.Screenshot("celebration-signing", settleSeconds: 1.5);
    }

    /// <summary>
    /// Pushes the stage without animation, so that views can be added and pictured at once.
    /// </summary>
    private static Form StartStage(GameDriver game)
    {
        game.StartWithRichClub();
        var stage = new BlankStage();
        UIHelper.PushForm(stage, animated: false);
        return stage;
    }

    /// <summary>
    /// The popup must be filled beforehand. Closing waits for flying rewards as well, which could
    /// otherwise outlast the popup and show in the next picture.
    /// </summary>
    private static void Show(GameDriver game, Popup popup, string picture)
    {
        UIHelper.PushForm(popup, animated: true);
        game.Screenshot(picture, settleSeconds: 1.5);
        game.Tap(popup.CloseButton);
        game.WaitUntil(() => popup.IsDisposed && !UIHelper.IsAnimatingRewards);
    }

    private static void AddRow(Form stage, Rect place, RewardTextPosition position, Reward[] rewards)
    {
        // Only rows with their text at the bottom get the glow and a true second constructor
        // argument; the other positions are drawn plain.
        var isPlain = position != RewardTextPosition.Bottom;
        Place(
                stage,
                new RewardsView("Row", !isPlain)
                {
                    TextPosition = position,
                    ShowGlow = !isPlain,
                    Outline = true,
                },
                place
            )
            .Update(rewards);
    }

    /// <summary>
    /// Returns the view as T rather than UIView, which lets callers go on to its own Update.
    /// </summary>
    private static T Place<T>(Form stage, T view, Rect place)
        where T : UIView
    {
        view.SetFrame(place.X, place.Y, place.Width, place.Height);
        return stage.Add(view);
    }

    /// <summary>
    /// Picks the first item of the tier, and throws if the startup data has none.
    /// </summary>
    private static Reward Item(int tier) =>
        new()
        {
            Type = RewardType.Item,
            Count = 1,
            ItemId = TycoonHelper.Startup.ItemsData.ItemIdToItemMap.Values.First(item => item.Tier == tier).Id,
        };

    /// <summary>
    /// The name doubles as the Id, so friends shown together need different names. The emblem is
    /// borrowed from the player's club, which must be loaded by then.
    /// </summary>
    private static TycoonSummary Friend(string name, string club = "") =>
        new()
        {
            Id = name,
            FullName = name,
            ClubName = club,
            ClubEmblem = TycoonHelper.MyTycoon.ClubEmblem,
        };

    /// <summary>
    /// A single-coloured form as large as the screen, which hides the city behind the views.
    /// </summary>
    private sealed class BlankStage : Form
    {
        public BlankStage()
            : base("Stage")
        {
            Size = new Vector2(ScreenHelper.Width, ScreenHelper.Height);
            Color = Color.FromHex("1E2A44");
        }
    }
}
