/*
 * Pages through a player's cards and offers an appeal against the one shown. Update starts at the
 * first card, while RefreshUI swaps in newer data for the same player and keeps Index. Both end in
 * Redraw, as do the base class's arrows, and Redraw draws whatever GetShownCard returns, even when
 * the list no longer reaches Index. A click on the appeal button only raises CardAppealEventArgs;
 * the popup looks the same until Redraw runs again.
 */
namespace Quendo.QRV.Components.PlayerProfile.UI;

/// <summary>Why a player is suspended: his cards one at a time, where he got each, and an appeal for its price.</summary>
public sealed class PlayerRedCardsPopup : PlayerPagesPopup, ITargetSource
{
    private const string ExhibitionCompetitionId = "100";

    /// <summary>Every syndicate match's card names this competition, so that it is not drawn with a league's trophy.</summary>
    private const string SyndicateCompetitionId = "syndicate";
    /// <summary>
    /// Position of the appeal button in the one-element array that Redraw passes to SetButtons.
    /// </summary>
    private const int AppealButton = 0;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayerRedCardsPopup));

    private readonly UIImage _topBubble;
    private readonly PlayerCardView _cardImg;
    private readonly UILabel _effectLbl;
    private readonly UILabel _competitionLbl;
    private readonly UIImage _competitionImg;
    private Player? _player;

    public PlayerRedCardsPopup(string name)
        : base(name, "PLAYER_RED_CARD_DETAILS_STR", "Cards", AudioEnum.action_selection_click)
    {
        _topBubble = CreateBubble("TopBubble");
        _cardImg = Add(new PlayerCardView("Card"));
        _cardImg.Update(CardType.RED_CARD, isAppealed: false);
        _effectLbl = Add(
            new UILabel("Effect", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
                FontStyle = FontStyle.Bold,
            }
        );
        _competitionLbl = Add(
            new UILabel("Competition", UIDefaults.HeaderFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                BestFit = true,
                Color = Colors.YellowColor,
            }
        );
        _competitionImg = Add(new UIImage("CompetitionIcon", LeaguesSprite.LeagueTrophy));
    }

    public void Update(Player player)
    {
        ArgChecker.AssertArgNotNull(player);
        // The list has to exist but may be empty; GetShownCard then supplies a placeholder, so
        // Redraw still has something to draw.
        ArgChecker.AssertArgNotNull(player.Cards, "player.Cards");
        _player = player;
        PlayerPortrait.Update(player);
        Index = 0;
        Redraw();
    }

    /// <summary>Shows a newer copy of the same player, on the same card.</summary>
    public void RefreshUI(Player player)
    {
        ArgChecker.AssertArgNotNull(player);
        ArgChecker.AssertIsTrue<InvalidOperationException>(_player is not null, "Popup needs to be initialized first.");
        // Index is kept below, and it only makes sense within the same player's list, so another
        // player has to go through Update, which resets it.
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            _player.Id == player.Id,
            "Cannot refresh with a different player. Use update instead."
        );
        _player = player;
        Redraw();
    }

    public void TargetSearch(TargetSearchContext context)
    {
        if (context.Target == ActionTrackingTarget.RedCardAppealBtn)
        {
            // The view is the first button on the popup, or null when Redraw has left it without
            // one.
            context.View = Buttons.FirstOrDefault() as UIView;
        }
    }

    protected override int Count => _player?.Cards.Count ?? 0;

    protected override void Redraw()
    {
        var (card, kind) = GetShownCard();
        _cardImg.Update(card.Type, card.IsAppealed);
        _competitionLbl.Text = card.CompetitionName;
        _competitionImg.LoadImageAsync(Assets.GetCompetitionMatchIcon(kind, card.TournamentTypeId));
        _effectLbl.Text = Strings.Instance[card.IsAppealed ? "PLAYER_APPEALED_STR" : "PLAYER_SUSPENDED_STR"];
        // An appeal is offered only for a card not yet appealed whose cost is not negative. A cost
        // of 0 still gives a button, marked as free, while -1 gives none.
        SetButtons(card is { IsAppealed: false, AppealCost: >= 0 } ? [AppealButtonFor(card.AppealCost)] : null);
        UpdatePaging();
        SetNeedsLayout();
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        // The range check matters because RefreshUI can shorten the list under a kept Index: at
        // Index 2 with two cards left, the placeholder is on show and there is no card to appeal.
        if (index != AppealButton || _player is null || Index >= _player.Cards.Count)
        {
            return;
        }

        Log.Info("Appeal click");
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        Context.Invoke(this, new CardAppealEventArgs(_player, _player.Cards[Index]));
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _topBubble.Size = new Vector2(207, 55).ScaleHiDpi();
        _topBubble.LocalPosition = new Vector2(
            Width - gutter - _topBubble.Width,
            PlayerPortrait.Top - _topBubble.Height
        );
        _cardImg.Size = new Vector2(30, 35).ScaleHiDpi();
        _cardImg.CenterBeside(_topBubble, _topBubble.Left + 13.ScaleHiDpi());
        _competitionImg.Size = new Vector2(45).ScaleHiDpi();
        _competitionImg.CenterBeside(_topBubble, _topBubble.Right - 5.ScaleHiDpi() - _competitionImg.Width);
        // The text block is 46 scaled units high against the card's 35, so the competition name
        // starts (35 - 46) / 2 = -5.5, that is 5.5 below the card's lower edge. Positions grow
        // upward, so the effect line, set from the name's Top, stands above it. The 8 taken off
        // the width leaves 4 on each side of the text.
        var textHeight = (22 + 20 + 4).ScaleHiDpi();
        _competitionLbl.SetFrame(
            _cardImg.Right + 4.ScaleHiDpi(),
            _cardImg.Bottom + (_cardImg.Height - textHeight) / 2,
            _competitionImg.Left - _cardImg.Right - 8.ScaleHiDpi(),
            22.ScaleHiDpi()
        );
        _effectLbl.SetFrame(
            _competitionLbl.Left,
            _competitionLbl.Top + 5.ScaleHiDpi(),
            _competitionLbl.Width,
            20.ScaleHiDpi()
        );
    }

    private static PopupButton AppealButtonFor(int cost) =>
        new(
            Strings.Instance["PLAYER_APPEAL_STR"],
            GeneralSprite.Credit,
            cost == 0 ? Strings.Instance["FREE_STR"] : cost.ToString("N0", CultureInfo.CurrentCulture),
            Assets.GreenStretchedButton,
            UIDefaults.ButtonFont
        );

    /// <summary>The card at the index, or a stand-in once the list has become shorter than it.</summary>
    private (PlayerCard Card, MatchType Kind) GetShownCard()
    {
        // Fails when there is no player yet, when the list is empty, or when a refresh has left
        // fewer cards than Index needs.
        if (_player is not null && Index < _player.Cards.Count)
        {
            var card = _player.Cards[Index];
            // The order decides: the two fixed competition ids win over the tournament type, so a
            // card with id 100 and tournament type 3 is an exhibition. Of the remaining cards, a
            // tournament type of -1 means a league match.
            var kind =
                card.CompetitionId == ExhibitionCompetitionId ? MatchType.EXHIBITION
                : card.CompetitionId == SyndicateCompetitionId ? MatchType.SYNDICATE
                : card.TournamentTypeId != -1 ? MatchType.TOURNAMENT
                : MatchType.LEAGUE;
            return (card, kind);
        }

        // The negative AppealCost keeps Redraw from offering an appeal for a card that is not in
        // the list. Its kind is returned directly, without going through the id checks above.
        var placeholder = new PlayerCard
        {
            Type = CardType.RED_CARD,
            CompetitionId = "",
            CompetitionName = Strings.Instance["SYN_MATCH_REPORT_TITLE_STR"],
            TournamentTypeId = -1,
            AppealCost = -1,
        };
        return (placeholder, MatchType.SYNDICATE);
    }
}
