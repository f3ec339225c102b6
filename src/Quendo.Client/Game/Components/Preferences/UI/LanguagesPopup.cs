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
