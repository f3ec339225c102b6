namespace Quendo.QRV.UI;

/// <summary>The tycoon's levels as one strip to scroll along, with their prizes to collect.</summary>
public abstract class LevelRoadPage : GamePageView, IUIGridViewDataSource, IScreenHandler, ITargetSource
{
    /// <summary>How many cells fade towards an end of the strip. The bar's outline fades over as many before them.</summary>
    protected const int FadeLength = 5;

    private const float CellWidth = 130;
    private const float TitleHeight = 25;
    private const float BarOutline = 0.5f;

    private readonly UILabel _titleLbl;

    protected LevelRoadPage(string name, string title)
        : base(name)
    {
        _titleLbl = Add(new UILabel("Label", UIDefaults.BodyFont, title));
        _titleLbl.SetShadow(Colors.BlackColor);
        // The road climbs from the left in every language.
        ScrollView = Add(
            new UIGridView("Scroll", add2dMask: true)
            {
                DataSource = this,
                Spacing = Vector2.Zero,
                KeepsLeftToRight = true,
            }
        );
        Size = new Vector2(ScreenHelper.Width, ScreenHelper.Height);
    }

    protected UIGridView ScrollView { get; }

    protected Tycoon? Tycoon { get; private set; }

    protected bool IsOnScreen { get; private set; }

    /// <summary>The row that stands at the left edge when the page opens.</summary>
    protected abstract int FirstRow { get; }

    /// <summary>The road of the level table, or the one of the level rules when the server sent no table.</summary>
    public static LevelRoadPage Create(string name) =>
        TycoonHelper.Startup.LevelData.Count > 0 ? new LevelUpV2GamePage(name) : new LevelUpGamePage(name);

    /// <summary>Shows the road for a tycoon, and keeps the scroll position.</summary>
    public virtual void Update(Tycoon tycoon)
    {
        Tycoon = tycoon;
        PerformLayout();
        ScrollView.RefreshUI(scrollToBegining: false);
    }

    public abstract int NumberOfItems();

    public UIView? CellForIndex(UIGridView grid, int index)
    {
        if (Tycoon is null)
        {
            return null;
        }

        var cell = FillCell(grid, index, Tycoon);
        var (alpha, outlineAlpha) = GetFade(index, cell.Level > Tycoon.Level);
        cell.ClosePageAction = GoBackToCity;
        cell.GetCanvasGroup().Alpha = IsOnScreen ? alpha : 0;
        cell.BarBackgroundImage.SetOutline(Color.White.WithAlpha(outlineAlpha), new Vector2(BarOutline).ScaleHiDpi());
        return cell;
    }

    public virtual void OnScreen()
    {
        IsOnScreen = true;
        if (NumberOfItems() > 0)
        {
            var row = Math.Clamp(FirstRow, 0, NumberOfItems() - 1);
            ScrollView.ScrollToItem(row, animated: false, UIGridView.ScrollToAlignment.Begining);
        }

        ScrollView.RefreshUI(scrollToBegining: false);
    }

    public void TargetSearch(TargetSearchContext context)
    {
        if (context.Target == ActionTrackingTarget.LevelUpCollectButton && Tycoon?.LastCollectedLevel < Tycoon?.Level)
        {
            context.View = ScrollView
                .VisibleCells.OfType<LevelRoadCell>()
                .FirstOrDefault(cell => cell.CollectBtn is { Active: true, Enabled: true })
                ?.CollectBtn;
        }
    }

    /// <summary>The opacities of a cell and of its bar's outline.</summary>
    /// <param name="distance">1 for the row at an end of the strip, 2 for the next, and so on.</param>
    protected static (float Cell, float Outline) FadeAt(int distance) =>
        (
            Math.Clamp((distance - 0.5f) / FadeLength, 0, 1),
            Math.Clamp((distance - 0.5f - FadeLength) / FadeLength, 0, 1)
        );

    /// <summary>The fade towards the strip's far end, which starts a row later than the ramp would.</summary>
    protected (float Cell, float Outline) FadeTowardsEnd(int index)
    {
        var distance = NumberOfItems() - index;
        var (cell, outline) = FadeAt(distance);
        return (distance < FadeLength ? cell : 1, distance < 2 * FadeLength ? outline : 1);
    }

    protected abstract LevelRoadCell FillCell(UIGridView grid, int index, Tycoon tycoon);

    protected abstract (float Cell, float Outline) GetFade(int index, bool isAhead);

    protected override void Layout()
    {
        var titleHeight = TitleHeight.ScaleHiDpi();
        _titleLbl.SetFrame(0, Height - (1.5f * titleHeight), Width, titleHeight);
        ScrollView.CellSize = new Vector2(CellWidth.ScaleHiDpi(), Height);
        ScrollView.SetFrame(0, 0, Width, Height);
        base.Layout();
    }

    private void GoBackToCity() =>
        Context.Invoke(
            this,
            new GameNavigationEventArgs(GamePagesNavigation.Home, refreshTycoonData: false, animated: true)
        );
}
