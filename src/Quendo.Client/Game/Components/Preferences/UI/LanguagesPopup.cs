using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Preferences.UI;

/// <summary>The choice of the game's language, each written in its own script.</summary>
public sealed class LanguagesPopup : Popup, IUIGridViewDataSource, ISplunkViewLogger
{
    private const int NUM_OF_OPTIONS_IN_LINE = 3;
    private const float DesignWidth = 406;

    // The full height holds the seven rows of all the languages; fewer rows leave out what they would fill.
    private const float FullHeight = 295;
    private const int FullRows = 7;
    private const float RowHeight = 22 + 14;

    /// <summary>Design units between the close button and the controls that it leaves in sight.</summary>
    private const float KeepClearGap = 4;

    private static readonly ILog Log = LogManager.GetLogger(typeof(LanguagesPopup));

    private readonly UIGridView _scrollView;

    // Only the languages whose texts came with the game, in the catalogue's order.
    private readonly IReadOnlyList<LanguageAsset> _languageAssets = [.. Languages.Available];
    private readonly string _initialLangCode;
    private readonly string _source;

    public LanguagesPopup(string selectedLangCode, string source)
        : base("LanguagesPopup", Assets.PopupBg)
    {
        ArgChecker.AssertArgNotNullOrEmpty(selectedLangCode);
        SelectedLangCode = _initialLangCode = selectedLangCode;
        _source = source;
        var rows = (_languageAssets.Count + NUM_OF_OPTIONS_IN_LINE - 1) / NUM_OF_OPTIONS_IN_LINE;
        Size = new Vector2(
            DesignWidth,
            FullHeight - (RowHeight * Math.Max(0, FullRows - Math.Max(rows, 3)))
        ).ScaleHiDpi();
        _scrollView = Add(
            new UIGridView("LanguageScrollView", add2dMask: true)
            {
                DataSource = this,
                GridOrder = UIGridView.GridLayoutOrder.FillRowFirst,
                ScrollEnabled = false,
                Spacing = new Vector2(5, 14).ScaleHiDpi(),
                SelectionChanged = OnLanguageSelectionChanged,
            }
        );
        SetTitle(Strings.Instance["SELECT_LANGUAGE_STR"]);
        SetButtons([UIHelper.CreateButton("SELECT_LANGUAGE_BUTTON_STR", Assets.BlueStretchedButton)]);
    }

    public string SelectedLangCode { get; set; }

    /// <summary>
    /// Where the controls by the one that opened the popup stand on screen, most wanted first: the title's language
    /// button, whose name is as wide as the language writes it, and its settings. The close button, which stands out
    /// over the popup's corner, leaves in sight as many of them as the popup can while it stays whole on the screen.
    /// </summary>
    public IReadOnlyList<Rect> KeepClear { get; init; } = [];

    int IUIGridViewDataSource.NumberOfItems() => _languageAssets.Count;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        var option =
            grid.DequeueReusableCell<UICheckbox>()
            ?? new UICheckbox($"LanguageOption{index}", UIDefaults.BodyFont, null)
            {
                Alignment = TextAlignment.MiddleLeft,
                IgnoreRTL = true,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            };
        // A name as long as "Bahasa Indonesia" ends as far from the next box as its own box stands from it.
        option.CaptionEndGap = option.CheckboxPadding.Right;
        var language = _languageAssets[index];
        var selected = language.LangCode == SelectedLangCode;
        option.Text = language.Title;
        option.IsChecked = selected;
        option.Color = selected ? Colors.YellowColor : UIDefaults.TEXT_COLOR;
        option.Tag = language.LangCode;
        return option;
    }

    SplunkAnalyticAction ISplunkViewLogger.GetAction() => SplunkAnalyticAction.set_lan;

    Dictionary<string, string?> ISplunkViewLogger.GetArguments() => new() { ["src"] = _source };

    protected override void Layout()
    {
        base.Layout();
        _scrollView.Size = Size - new Vector2(20, 20).ScaleHiDpi();
        _scrollView.LocalPosition = new Vector2(
            (Width - _scrollView.Width) / 2,
            TitleStrip.Bottom - 10.ScaleHiDpi() - _scrollView.Height
        );
        _scrollView.CellSize = new Vector2(
            (_scrollView.Width / NUM_OF_OPTIONS_IN_LINE) - (1.5f * _scrollView.Spacing.X),
            22.ScaleHiDpi()
        );
        _scrollView.RefreshUI();
        MoveCloseButtonOffKeepClear();
    }

    /// <summary>
    /// Moves the popup, from the middle where it stands, the least way that takes its close button off the controls of
    /// <see cref="KeepClear"/>: aside, then down, as far as the popup stays on the screen. When it cannot clear them
    /// all, it clears the most wanted ones that it can.
    /// </summary>
    private void MoveCloseButtonOffKeepClear()
    {
        if (Alignment != PopupAlignment.Center)
        {
            return;
        }

        var home = LocalPosition;
        for (var count = KeepClear.Count; count > 0; count--)
        {
            var keep = KeepClear.Take(count).Select(ToOverlay).Aggregate((all, each) => all.Union(each));
            if (ShiftOff(home, keep) is { } shift)
            {
                LocalPosition = home - shift;
                return;
            }
        }
    }

    /// <summary>How far down and to the left the popup moves to take its close button off an area, if it can.</summary>
    private Vector2? ShiftOff(Vector2 home, Rect keep)
    {
        var gap = KeepClearGap.ScaleHiDpi();
        var close = new Rect(home + CloseButton.LocalPosition, CloseButton.Size).Inflate(gap, gap);
        if (!close.Overlaps(keep))
        {
            return Vector2.Zero;
        }

        var aside = Math.Min(close.XMax - keep.XMin, Math.Max(0, home.X - gap));
        if (close.XMax - aside <= keep.XMin)
        {
            return new Vector2(aside, 0);
        }

        var down = close.YMax - keep.YMin;
        return down <= home.Y - gap ? new Vector2(aside, down) : null;
    }

    private Rect ToOverlay(Rect world)
    {
        var overlay = ScreenOverlay.Transform;
        var (a, b) = (overlay.InverseTransformPoint(world.Min), overlay.InverseTransformPoint(world.Max));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        Log.Info("Select clicked");
        if (SelectedLangCode != _initialLangCode)
        {
            Context.Invoke(this, new LanguageChangeEventArgs(SelectedLangCode, _initialLangCode));
        }

        OnClosePopup();
    }

    private void OnLanguageSelectionChanged(UIView view)
    {
        Log.InfoFormat("Language selected: {0}", view.Tag);
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        SelectedLangCode = (string)view.Tag!;
        _scrollView.RefreshUI(scrollToBegining: false);
    }
}
