/*
 * Chooses the buttons that belong to one type of facility and builds those that need no
 * competition data. CreateOwnButtons is the entry point: it maps the type to a list of buttons,
 * whose actions mostly raise events through Context or call Open to show a page. The prison has
 * the longest flow, as its item button waits for an answer and then either refreshes itself and
 * the bribe in place or asks for a rebuild. Callbacks read the player through Me when they run, so
 * they see data that arrived after the buttons were made.
 */
namespace Quendo.QRV.Components.Game.UI;

public sealed partial class CityNavigationView
{
    /// <summary>
    /// The default name for a facility's main button. The bar itself finds that button by its
    /// position, not by this name.
    /// </summary>
    private const string OpenName = "OpenFacility";

    /// <summary>The item that shortens a prison term.</summary>
    private const int PrisonItemTypeId = 6014;

    /// <summary>
    /// Takes a text key and looks the string up itself, unlike the button's constructors, which are
    /// given finished text.
    /// </summary>
    private static CityNavigationButton Tile(LocalAsset icon, string textKey, Action action, string name = OpenName) =>
        new(name, icon, Strings.Instance[textKey], action, splitSpaces: true);

    private static string TwoLines(string textKey) => CityNavigationButton.BreakLastWord(Strings.Instance[textKey]);

    /// <summary>The buttons that come before those for the upgrade and the police.</summary>
    private IEnumerable<CityNavigationButton> CreateOwnButtons(FacilityItem facility, object? param)
    {
        var data = facility.FacilityRelatedDataSafe;
        // Guarded arms must stand before the plain arm of the same type: B_TEAM has a countdown
        // once EndTime is 1 or more, and SYNDICATE offers joining when the player has none.
        // BUILDERS gets an empty list and, unlike the fallback, opens nothing.
        return facility.Type switch
        {
            FacilityType.AD_AGENCY => [Tile(GeneralSprite.NavAdAgency, "SPONSORS_STR", Enter)],
            FacilityType.DEFEND => [Tile(GeneralSprite.NavVillaOverview, "ENTER_STR", Enter)],
            FacilityType.FREE_TRANSFER => [Tile(GeneralSprite.NavCommunity, "SCOUT_STR", Enter)],
            FacilityType.PLAYER_DEVELOPMENT => [Tile(GeneralSprite.NavSportsLab, "PLAYER_DEV_DEVELOP_STR", Enter)],
            FacilityType.TACTICS => [Tile(GeneralSprite.NavStadium, "LINEUP_STR", Enter)],
            FacilityType.B_TEAM when data.EndTime < 1 => [Tile(GeneralSprite.NavBteam, "EDIT_STR", Enter)],
            FacilityType.B_TEAM =>
            [
                new(OpenName, GeneralSprite.NavBteam, Strings.Instance["SEE_STR"], data.EndTime, Enter),
            ],
            FacilityType.MEDICAL =>
            [
                new(OpenName, GeneralSprite.NavHospital, data.TimeList.Count, Strings.Instance["ENTER_STR"], Enter),
            ],
            FacilityType.BUDGET => Earning(GeneralSprite.NavBudget, "BUDGET_INFO_STR"),
            FacilityType.EXHIBITION => Earning(GeneralSprite.NavExhibition, "EXHIBITION_COMPARE_CHALLENGE_STR"),
            FacilityType.ACHIEVEMENTS => Earning(GeneralSprite.NavNews, "ENTER_STR"),
            FacilityType.PAST_EVENTS => [.. Earning(GeneralSprite.NavNews, "ENTER_STR"), CreateHistoryButton()],
            FacilityType.ITEMS => PopulateItemsNavigation(data),
            FacilityType.PLAYER_BIDDING => PopulatePlayerBiddingNavigation(Enter),
            FacilityType.SKILLS => PopulateSkillsNavigation(Enter),
            FacilityType.TRAINING => PopulateTrainingNavigation(Enter, param),
            FacilityType.TYCOON_PROFILE => PopulateTycoonProfileNavigation(Enter),
            FacilityType.PRISON => PopulatePrisonNavigation(Enter, param),
            FacilityType.BROWSE_TOURNAMENTS => PopulateTournamentsNavigation(data, Enter),
            FacilityType.LEAGUES => PopulateLeaguesNavigation(data, Enter),
            FacilityType.SYNDICATE when Me.Syndicate is { } syndicate => PopulateSyndicateNavigation(
                syndicate,
                data,
                Enter,
                param
            ),
            FacilityType.SYNDICATE => [Tile(GeneralSprite.NavSynJoin, "SYN_JOIN_STR", Enter)],
            FacilityType.BUILDERS => [],
            _ => EnterAtOnce(),
        };

        // Passes on the param the bar was opened with, so the page receives it when the button is
        // pressed.
        void Enter() => Open(facility.Type, param);

        // Puts the entry first and the collecting button after it. MoneyCollection may yield
        // nothing, which leaves the entry alone.
        CityNavigationButton[] Earning(LocalAsset icon, string textKey) =>
            [Tile(icon, textKey, Enter), .. MoneyCollection(facility, param)];

        // Runs while the bar is still being filled, not at a press. The empty result still lets
        // PopulateNavigation append the upgrade and police buttons.
        CityNavigationButton[] EnterAtOnce()
        {
            Enter();
            return [];
        }
    }

    private CityNavigationButton CreateHistoryButton() =>
        Tile(
            GeneralSprite.NavTournHistory,
            "RANKING_TOURNAMENTS_STR",
            () => Context.Invoke(this, new ShowTournamentsHistoryEventArgs(Me.Id)),
            "TournamentHistory"
        );

    private IEnumerable<CityNavigationButton> PopulateItemsNavigation(FacilityRelatedData data)
    {
        // Opens the page with a null param, so whatever the bar was given is not handed on here.
        yield return Tile(GeneralSprite.NavCraft, "CRAFT_STR", () => Open(FacilityType.ITEMS, param: null));
        // The deal is offered only when the data names an item type; 0 means just the crafting
        // button.
        if (data.ItemTypeId > 0)
        {
            yield return Tile(
                GeneralSprite.NavShopSale,
                "ITEMS_DAILY_DEAL_TITLE_STR",
                () => Context.Invoke(this, new ShowPawnShopEventArgs(ItemCategory.Special))
            );
        }
    }

    private CityNavigationButton[] PopulatePlayerBiddingNavigation(Action enter) =>
        [
            Tile(GeneralSprite.NavTalentBid, "BID_STR", enter),
            Tile(
                GeneralSprite.NavTalentStar,
                "SPECIAL_PLAYERS_STR",
                () => Context.Invoke(this, new ShowBiddingFuturePlayersEventArgs(Me.Id, Me.IsMe))
            ),
        ];

    private CityNavigationButton[] PopulateSkillsNavigation(Action enter) =>
        [
            Tile(GeneralSprite.NavUniversity, "SKILL_NAVIGATION_STR", enter),
            Tile(
                GeneralSprite.NavVillaOverview,
                "SKILLS_CHANGE_STYLE_STR",
                () => Context.Invoke(this, new ShowBackstoryEventArgs(editMode: true, Me.BackstoryCharacter))
            ),
        ];

    /// <summary>
    /// The second button leads to a different facility, the exhibition, and hands it the same
    /// param.
    /// </summary>
    private CityNavigationButton[] PopulateTrainingNavigation(Action enter, object? param) =>
        [
            new(OpenName, GeneralSprite.NavTrainingUse, Me.TrainingPoints, Strings.Instance["TRAIN_STR"], enter),
            Tile(GeneralSprite.NavTrainingGet, "GET_POINTS_STR", () => Open(FacilityType.EXHIBITION, param)),
        ];

    private CityNavigationButton[] PopulateTycoonProfileNavigation(Action enter) =>
        [
            Tile(GeneralSprite.NavVillaOverview, "OVERVIEW_STR", enter),
            Tile(
                GeneralSprite.NavRanking,
                "MENU_RANKING_STR",
                () => Context.Invoke(this, new ShowRankingEventArgs(Me.Id)),
                "Ranking"
            ),
            Tile(
                GeneralSprite.NavVillaCust,
                "PROFILE_CUSTOMIZE_STR",
                () =>
                    Context.Invoke(this, new CustomizeClubEmblemEventArgs(Me.Id, componentType: null, componentId: -1)),
                "Customize"
            ),
        ];

    /// <summary>
    /// Counted anew at each read, so it follows the player's current items. A missing ItemSet
    /// counts as 0.
    /// </summary>
    private int PrisonItemCount => Me.ItemSet?.GetCompositeByItemType(PrisonItemTypeId).ItemsCount ?? 0;

    private IEnumerable<CityNavigationButton> PopulatePrisonNavigation(Action enter, object? param)
    {
        // Entering is possible whether or not the player is serving time; the ways to shorten the
        // term follow only if he is.
        yield return Tile(GeneralSprite.NavVillaOverview, "ENTER_STR", enter);
        if (!Me.IsServingTime)
        {
            yield break;
        }

        // Created before the item button, though shown after it, because the item's callback has
        // to update the price on this one.
        var bribe = new CityNavigationButton(
            "UseItem",
            GeneralSprite.Credit,
            Me.OutOfPrisonCost,
            Strings.Instance["PRISON_DASHBOARD_BRIBE_STR"],
            () => BribeGuard(param)
        );
        // Needs both the item's definition, which goes into the event, and at least one in the
        // player's possession. Otherwise the bribe is the only way offered to shorten the term.
        if (TycoonHelper.GetItem(PrisonItemTypeId) is { } item && PrisonItemCount > 0)
        {
            var button = new CityNavigationButton(
                "UseItem",
                GeneralSprite.NavPrisonFree,
                TwoLines("NAV_PRISON_ITEM_STR"),
                PrisonItemCount,
                Me.PrisonTime,
                callback: null
            );
            // Added after construction so that the callback can hold the button it locks and
            // refreshes.
            button.AddCallback(() => UsePrisonItem(button, bribe, item, param));
            yield return button;
        }

        yield return bribe;
    }

    /// <param name="bribe">The guard's price falls with the term, so its button shows the new one.</param>
    private void UsePrisonItem(CityNavigationButton button, CityNavigationButton bribe, Item item, object? param)
    {
        // Locked before the request goes out, so a second press cannot spend another item while
        // the answer is pending.
        button.Enabled = false;
        // The answer's own value is ignored. OnAnswered looks at the player's remaining term and
        // items instead, so it handles success and failure alike.
        Context.Invoke(this, new ReducePrisonerTimeEventArgs(Me.Id, item, _ => OnAnswered()));

        void OnAnswered()
        {
            // When the term is over or the items are used up, the set of buttons itself must
            // change, hence the rebuild. With 2 items and a term of 600 left, the buttons stay and
            // only their values are refreshed.
            if (Me.PrisonTime < 1 || PrisonItemCount < 1)
            {
                RequestRebuild(param);
            }
            else if (!button.IsDisposed)
            {
                // The bar may have been rebuilt while the answer was pending, so this is reached
                // only if the button still exists. A button without a text box or ticking label
                // skips that assignment.
                button.TextBox?.Text = "{0}".FormatSafe(PrisonItemCount);
                button.TickingLabel?.EndTime = Me.PrisonTime;
                button.Enabled = true;
                bribe.TextBox?.Text = "{0}".FormatSafe(Me.OutOfPrisonCost);
            }
        }
    }

    private void BribeGuard(object? param)
    {
        // Describes the player himself as the prisoner. Term and price are read at the press, so
        // they include any cut made by an item since the bar was built.
        var prisoner = new PrisonerData
        {
            PrisonTime = Me.PrisonTime,
            OutOfPrisonCost = Me.OutOfPrisonCost,
            Probability = 1,
            TycoonSummary = TycoonHelper.GetTycoonSummary(Me),
        };
        // Asks for a rebuild whatever the answer is, because the callback ignores its argument.
        Context.Invoke(this, new BreakoutTycoonEventArgs(Me.Id, prisoner, useCredit: true, _ => RequestRebuild(param)));
    }
}
