/*
 * Shows player cards in many states and sizes, then emblems, tycoon portraits, faces and badges,
 * with one screenshot for each of the two journeys. Sample data comes from a running number
 * through CreatePlayer, CreateFace and CreateEmblem, whose remainders keep the values in range
 * while neighbours differ. StartOnGrass, CreatePlayer and AddCard are shared with the effect and
 * grid galleries, so changing them changes those screenshots too. Positions here are worked out by
 * hand from the lower left corner, with no scaling.
 */
using System.Numerics;
using Quendo.Common.Enums;
using Quendo.Common.Objects;
using Scale = Quendo.QRV.UI.UIColorscaleImage.ColorscaleImageOptions;

namespace Quendo.Journeys.Galleries;

public static class PlayerGallery
{
    /// <summary>
    /// CreatePlayer splits these at the space and takes the first two parts, so an entry needs
    /// exactly one space: none would throw, and a third word would be lost from the last name. The
    /// very long surname tests how a card fits its text.
    /// </summary>
    private static readonly string[] Names =
    [
        "Rui Costa-Lima",
        "Ivo Petrak",
        "Sam Oduya",
        "Leo Varga",
        "Kostas Papadimitropoulos",
        "Ben Holt",
        "Kenji Mori",
    ];

    [Journey]
    public static void Cards(GameDriver game)
    {
        // Each state is a pair: a change to the player's data and a change to the finished card.
        // An empty lambda stands for the side that a state leaves alone.
        var stage = StartOnGrass(game);
        (Action<PlayerSummary> Player, Action<SelectablePlayerView> Card)[] states =
        [
            (_ => { }, _ => { }),
            (_ => { }, card => card.IsSelected = true),
            (_ => { }, card => (card.SelectionColor, card.IsSelected) = (Colors.CyanColor, true)),
            (player => player.YoungTalent = true, _ => { }),
            (player => player.Age = 33, _ => { }),
            (player => Injure(player, InjuryType.SLIGHT), _ => { }),
            (player => Injure(player, InjuryType.BIG), card => card.ForceShowManagerInactive = true),
            (player => (player.Status, player.IsBribed) = (PlayerStatus.HasRedCards, true), _ => { }),
            (player => player.Status = PlayerStatus.InDevelopment, card => card.ShowAway = true),
            (player => player.Status = PlayerStatus.InBTeamTraining, card => card.ShowAway = true),
            (
                player => (player.Status, player.SyndicateLockTime) = (PlayerStatus.InSyndicate, 1),
                card => card.ShowAway = true
            ),
            (_ => { }, card => (card.OutOfPoition, card.ShadowColor) = (true, Colors.ShadowYellowColor)),
            (_ => { }, card => ShowFit(card, Colors.ShadowGreenColor, Scale.GreenScale)),
            (_ => { }, card => ShowFit(card, Colors.ShadowRedColor, Scale.RedScale)),
            (_ => { }, card => card.ShowTargetIcon(60)),
            (player => player.Level = -1, card => card.IsAnonymous = true),
            (_ => { }, card => card.Update(null)),
            (
                _ => { },
                card =>
                {
                    // The text is set before the update that empties the card, so it is already
                    // there when the empty slot is shown.
                    card.EmptySlotText = "Assign a player";
                    card.Update(null);
                }
            ),
        ];
        foreach (var (index, state) in states.Index())
        {
            var player = CreatePlayer(index);
            // The data is changed before AddCard passes the player to the card, and the card's own
            // change follows once it exists. Swapping them would leave the card showing the
            // unchanged player.
            state.Player(player);
            // Six cards to a row, going down: index 7 gives x = 20 + 152 = 172 and y = 560 - 150 =
            // 410. The eighteen states fill three rows and end at x = 917, left of the large card
            // at 950.
            state.Card(AddCard(stage, player, 20 + index % 6 * 152, 560 - index / 6 * 150, 137));
        }

        AddCard(stage, CreatePlayer(19), 950, 390, 310).FullPlayerName = true;
        foreach (var (index, width) in ((int[])[80, 100, 137, 170, 215, 250]).Index())
        {
            // The step grows with the index because the cards get wider. The left edges are 20,
            // 114, 256, 446, 684 and 970, so the 215 wide card ends at 899, clear of the last one.
            AddCard(stage, CreatePlayer(20 + index), 20 + index * (70 + index * 24), 12, width);
        }

        game.Screenshot("gallery-player-cards");
    }

    [Journey]
    public static void Portraits_and_emblems(GameDriver game)
    {
        var stage = StartOnGrass(game);
        // Swaps the grass for a dark blue, since the image returned as the stage is also the
        // background.
        stage.Color = Color.FromHex("1F2D52");
        for (var i = 0; i < 8; i++)
        {
            var crest = EmblemControl.CreateEmblem("Crest", false, stage);
            crest.SetEmblem(CreateEmblem(i));
            crest.UpdateSizeByWidth(110);
            crest.LocalPosition = new Vector2(30 + i * 155, 570);

            var flag = SyndicateEmblemControl.CreateEmblem("Flag", false, stage);
            // Numbers 8 to 15 are used for the flags, so they differ from the crests above, which
            // take 0 to 7.
            flag.SetEmblem(CreateEmblem(i + 8));
            flag.UpdateSizeByWidth(135);
            flag.LocalPosition = new Vector2(18 + i * 155, 460);

            // The loop index picks the odd one out: portrait 3 hides its level, 4 is inactive and
            // 5 carries a notification of 3.
            var portrait = stage.Add(new TycoonView("Tycoon") { ShowLevel = i != 3 });
            portrait.Update(
                new TycoonSummary
                {
                    Id = "t",
                    Type = (TycoonType)(i % 3),
                    CurrentLevel = 1 + i * i * 3,
                }
            );
            portrait.ToggleTycoonActive(i != 4);
            portrait.UpdateNotification(i == 5 ? 3 : 0, animated: false);
            // Portraits shrink by 6 with each column, from 112 to 70, to show how the frame and
            // level hold up at smaller sizes. The levels grow from 1 to 148 over the same columns.
            portrait.SetFrame(30 + i * 155, 320, 112 - i * 6, 112 - i * 6);

            var face = stage.Add(new PlayerAvatarView("Face", PlayerAvatar.CreateRandom(), Color.White));
            // Replaces the random avatar given to the constructor with a fixed one, so the face is
            // known from its column. The colour is indexed without a remainder, so the list needs
            // at least eight entries.
            face.Update(CreateFace(i), Colors.EmblemShapeColors[i]);
            face.UpdateSizeByWidth(150);
            face.LocalPosition = new Vector2(10 + i * 155, 150);
        }

        AddBadges(stage);
        game.Screenshot("gallery-portraits-emblems");
    }

    /// <summary>
    /// Builds a sample player from a number that must not be negative. Apart from the avatar, the
    /// values are fixed or follow from the number. Level stays between 1 and 45, since
    /// multiplication and remainder are done before the 1 is added: number 10 gives 1 + 70 % 45 =
    /// 26.
    /// </summary>
    internal static PlayerSummary CreatePlayer(int number)
    {
        var name = Names[number % Names.Length];
        return new PlayerSummary((PlayerPosition)(number % 10))
        {
            Id = $"p{number}",
            FullName = name,
            FirstName = name.Split(' ')[0],
            LastName = name.Split(' ')[1],
            Age = 24,
            Level = 1 + number * 7 % 45,
            Potential = (PlayerPotential)(1 + number % 5),
            PlayerMentalQuality = (PlayerQuality)(1 + number % 4),
            Avatar = PlayerAvatar.CreateRandom(),
            Color1 = Colors.EmblemShapeColors[number % Colors.EmblemShapeColors.Count],
            Color2 = Colors.GoldColor,
        };
    }

    internal static UIImage StartOnGrass(GameDriver game)
    {
        var form = game.StartGallery();
        return form.Add(new UIImage("Grass") { Color = Color.FromHex("2A7440"), Size = form.Size });
    }

    /// <summary>
    /// Places a card by its lower left corner. Only the width is given; the height follows from
    /// UpdateSizeByWidth. The card is returned so that callers can change it further.
    /// </summary>
    internal static SelectablePlayerView AddCard(UIView stage, IPlayerSummary player, float x, float y, float width)
    {
        var card = stage.Add(new SelectablePlayerView("Player", toggleComponent: false));
        card.Update(player);
        card.UpdateSizeByWidth(width);
        card.LocalPosition = new Vector2(x, y);
        return card;
    }

    /// <summary>
    /// The end time is as late as a long can hold, so the injury cannot run out while the gallery
    /// is filmed.
    /// </summary>
    private static void Injure(PlayerSummary player, InjuryType type) =>
        player.Injury = new PlayerInjury { Type = type, EndTime = long.MaxValue };

    /// <summary>
    /// Marks a card as a good or bad fit. The glow and the colour scale come from the caller, but
    /// the position marker is switched on only for the red scale.
    /// </summary>
    private static void ShowFit(PlayerView card, Color glow, Scale scale)
    {
        card.ShadowColor = glow;
        card.ColorPlayerComponents(scale);
        card.ToggleFormationPosition(scale == Scale.RedScale, PlayerPosition.CB);
    }

    private static PlayerAvatar CreateFace(int number) =>
        new()
        {
            SkinColor = 1 + number % 4,
            HairStyle = 1 + number * 2,
            HairColor = 1 + number % 6,
            Nose = 1 + number,
            SpecialTypes = [(PlayerSpecialComponent)(number + 3)],
        };

    /// <summary>
    /// The second colour is taken five places after the first, wrapping at the end of the list.
    /// Shape and icon repeat after eight numbers, while the border is the number itself and so
    /// differs across all sixteen emblems.
    /// </summary>
    private static ClubEmblem CreateEmblem(int number) =>
        new()
        {
            Color1 = Colors.EmblemShapeColors[number % Colors.EmblemShapeColors.Count],
            Color2 = Colors.EmblemShapeColors[(number + 5) % Colors.EmblemShapeColors.Count],
            ShapeId = 1 + number * 2 % 16,
            TextureId = 2 + number * 3 % 29,
            IconId = 1 + number * 3 % 24,
            BorderId = number,
        };

    private static void AddBadges(UIView stage)
    {
        var (appealed, booking, stars) = (
            new PlayerCardView("Red"),
            new PlayerCardView("Yellow"),
            new StarTierView("Tier")
        );
        // These three views get their look from an Update call and not from an initialiser, so
        // they are prepared before the array is built.
        appealed.Update(CardType.RED_CARD, isAppealed: true);
        booking.Update(CardType.YELLOW_CARD, isAppealed: false);
        stars.Update(4, prepareForAnimation: false);
        UIView[] badges =
        [
            new ShieldView("Shield", 7),
            new ShieldView("Broken", 12) { IsBroken = true },
            new ShieldView("Unknown", 0) { IsGrayscale = true },
            new PositionView("Keeper", PlayerPosition.GK),
            new PositionView("Striker", PlayerPosition.CF),
            new SkillView("Skill", SkillType.COACH),
            appealed,
            booking,
        ];
        foreach (var (index, badge) in badges.Index())
        {
            // Eight badges at steps of 115: the last starts at 835 and ends at 919, which leaves
            // room for the stars at 950.
            stage.Add(badge).SetFrame(30 + index * 115, 30, 84, 84);
        }

        stage.Add(stars).SetFrame(950, 50, 300, 44);
    }
}
