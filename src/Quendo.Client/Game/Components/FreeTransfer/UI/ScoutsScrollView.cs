/*
 * Acts as its own data source for a horizontal grid of scout cards. Update stores the data, picks
 * and sorts the scouts, sets the captions the cards share and refreshes the grid, which gets its
 * cards from CellForIndex. Each position in _scouts is also the grid index, which ScrollToScout
 * and TargetSearch rely on. TargetSearch turns a tracking target into the button on the matching
 * card, scrolling it into place first.
 */
namespace Quendo.QRV.Components.FreeTransfer.UI;

/// <summary>The sideways row of scout cards: the generators that have a player first, then the scouts by order.</summary>
public sealed class ScoutsScrollView : UIGridView, IUIGridViewDataSource, ITargetSource
{
    /// <summary>
    /// Maps a tracking target to the scout it points at. A scout matches by Id or by the given
    /// Category, and Generator tells which kind of card is expected there.
    /// </summary>
    private static readonly (
        ActionTrackingTarget Target,
        string Id,
        FreeTransferCategory? Category,
        bool Generator
    )[] Targets =
    [
        (ActionTrackingTarget.ScoutCard1GenerateBtn, "1", FreeTransferCategory.BASIC, false),
        (ActionTrackingTarget.ScoutCard2GenerateBtn, "1", null, false),
        (ActionTrackingTarget.ScoutCard11GenerateBtn, "11", FreeTransferCategory.GENERATOR, true),
        (ActionTrackingTarget.ScoutCardHighestGenerateBtn, "7", null, false),
    ];

    /// <summary>
    /// The same two objects go to every ScoutCardView, so the captions of the whole row are sized
    /// from one list of texts.
    /// </summary>
    private readonly (SharedCaptionSize Names, SharedCaptionSize Subtitles) _titles = (new(), new());
    private StartupFreeTransferScoutData[] _scouts = [];
    private FreeTransferData? _freeTransferData;
    private Tycoon? _tycoon;
    private bool _refreshingData;

    public ScoutsScrollView(string name)
        : base(name, add2dMask: true)
    {
        IsHorizontalOnly = true;
        // CellForIndex returns null until Update has stored a tycoon and market data, so the grid
        // may ask early.
        DataSource = this;
        Spacing = new Vector2(1.1f * UIDefaults.GUTTER_SCALED, 0);
    }

    /// <summary>Set once the page is on the screen; until then new cards are transparent, for the page's fade-in.</summary>
    public bool OnScreen { get; set; }

    public IReadOnlyList<StartupFreeTransferScoutData> Scouts => _scouts;

    public void Update(
        Tycoon tycoon,
        StartupFreeTransferData startupFreeTransferData,
        FreeTransferData freeTransferData,
        bool refreshingData
    )
    {
        _tycoon = ArgChecker.NotNull(tycoon);
        ArgChecker.AssertArgNotNull(startupFreeTransferData);
        _freeTransferData = ArgChecker.NotNull(freeTransferData);
        _refreshingData = refreshingData;
        // Generators skip the tier test and need players in their category instead. A negative
        // UnlockActionTracking needs no unlocking; otherwise the tycoon must have passed it, and a
        // missing entry counts as not passed.
        _scouts = ChooseScouts(tycoon, startupFreeTransferData, freeTransferData);
        // Generator cards are left out because they never receive these shared captions. The texts
        // must be set before RefreshUI, so that the cards it builds see the new ones.
        var scouts = _scouts.Where(scout => !scout.IsGeneratable).ToList();
        _titles.Names.Texts = [.. scouts.Select(scout => scout.Name)];
        _titles.Subtitles.Texts = [.. scouts.Select(scout => scout.Subtitle ?? "")];
        RefreshUI(scrollToBegining: false);
    }

    /// <summary>The scouts of the market's tier that the tycoon has been shown, generators only with a player.</summary>
    public static StartupFreeTransferScoutData[] ChooseScouts(
        Tycoon tycoon,
        StartupFreeTransferData startup,
        FreeTransferData data
    ) =>
        [
            .. startup
                .Scouts.Where(scout =>
                    (scout.IsGeneratable ? data.HasPlayers(scout.Category) : scout.Tier == data.Tier)
                    && (
                        (int)scout.UnlockActionTracking < 0
                        || tycoon.PassedActionTracking.GetValueOrDefault(scout.UnlockActionTracking)
                    )
                )
                .OrderBy(FreeTransferData.GetScoutOrder),
        ];

    /// <summary>
    /// An id that is not in the row is ignored.
    /// </summary>
    public void ScrollToScout(string id, bool animated)
    {
        var index = Array.FindIndex(_scouts, scout => scout.Id == id);
        if (index >= 0)
        {
            ScrollToItem(index, animated, ScrollToAlignment.Begining);
        }
    }

    public int NumberOfItems() => _scouts.Length;

    public UIView? CellForIndex(UIGridView grid, int index)
    {
        if (_tycoon is null || _freeTransferData is null)
        {
            return null;
        }

        var scout = _scouts[index];
        var summary = FreeTransferGameComponent.FindScoutSummary(_freeTransferData, scout.Id, scout.Category);
        UIView card;
        if (scout.IsGeneratable)
        {
            var generator = grid.DequeueReusableCell<GeneratorPlayerScoutCardView>();
            if (generator is null)
            {
                generator = new GeneratorPlayerScoutCardView($"GoldPlayerCard{index}");
                // Subscribed only when the card is created. A reused card keeps its handler, so
                // subscribing on each pass would raise one click several times.
                generator.CardClick += OnCardClick;
            }

            generator.Update(scout, _tycoon, _freeTransferData, summary, _refreshingData);
            card = generator;
        }
        else
        {
            // The two kinds of card are dequeued by type, so a reused card always fits the scout's
            // kind. The name keeps the index it was created with, while Tag is set anew each time.
            var scoutCard = grid.DequeueReusableCell<ScoutCardView>() ?? new ScoutCardView($"Card{index}");
            scoutCard.RowTitles = _titles;
            scoutCard.Update(scout, _tycoon, _freeTransferData, summary, _refreshingData);
            card = scoutCard;
        }

        card.Tag = index;
        if (!OnScreen)
        {
            card.GetCanvasGroup().Alpha = 0;
        }

        return card;
    }

    public void TargetSearch(TargetSearchContext context)
    {
        foreach (var (target, id, category, generator) in Targets)
        {
            if (context.Target != target)
            {
                continue;
            }

            // Takes the first match in display order, or -1, which SetScoutContext ignores.
            var index = Array.FindIndex(_scouts, scout => scout.Id == id || scout.Category == category);
            SetScoutContext(context, index, generator);
            return;
        }
    }

    private void SetScoutContext(TargetSearchContext context, int index, bool generator)
    {
        if (index < 0 || index >= _scouts.Length)
        {
            return;
        }

        // Scrolling and refreshing come before TryGetChild, so that the card for this index has
        // been built when it is looked up.
        ScrollToItem(index, animated: false, ScrollToAlignment.Begining);
        RefreshUI(scrollToBegining: false);
        // If the card is missing or of the other kind, the context keeps the view it had. A scout
        // card offers whichever of its two buttons is in use, the generate button first.
        context.View = (TryGetChild(index), generator) switch
        {
            (GeneratorPlayerScoutCardView card, true) => card.ViewBtn,
            (ScoutCardView card, false) => card.GenerateBtn.Active ? card.GenerateBtn : card.ViewBtn,
            _ => context.View,
        };
    }

    private void OnCardClick(StartupFreeTransferScoutData scoutData, FreeTransferScoutSummary? scoutSummary)
    {
        // A generator card without a summary or without players has nothing to open, so the click
        // is dropped before the sound.
        if (scoutSummary is null || (scoutData.IsGeneratable && scoutSummary.Players.Count == 0) || _tycoon is null)
        {
            return;
        }

        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        Context.Invoke(
            this,
            new ShowFreeTransferPlayersEventArgs(_tycoon.Id, scoutData, scoutSummary, false, -1, false)
        );
    }
}
