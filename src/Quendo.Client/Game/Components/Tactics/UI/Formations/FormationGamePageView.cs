/*
 * Builds a page on which formations and team styles can be previewed before one pair is applied.
 * The choice is kept in _formation and _teamStyle, which start from the builder's values.
 * Selecting a tile changes one of them, refreshes its part of the panel and decides whether the
 * apply button is enabled. OnApplyClick alone hands the pair to the callback, so leaving the page
 * in another way drops it.
 */
namespace Quendo.QRV.Components.Tactics.UI;

/// <summary>Lets the player try formations and team styles, and hands the choice to the page below.</summary>
public sealed partial class FormationGamePageView : GamePageView, IScreenHandler, ITargetSource
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(FormationGamePageView));

    private readonly TacticsBuilder _tacticsBuilder;
    private readonly Action<Formation, TeamStyle> _applyCallback;
    private readonly FormationsScrollView _formationsScrollView;
    private readonly TeamStylesScrollView _teamStylesScrollView;
    private readonly UIImage _panelImg;
    private readonly VerticalPlayerAttributesView _attributesView;
    private readonly UIImage _teamStyleIcon;
    private readonly UILabel _teamStyleLbl;
    private readonly UIStretchableButton _applyBtn;
    private Formation _formation;
    private TeamStyle _teamStyle;

    /// <param name="tacticsBuilder">Is only read.</param>
    public FormationGamePageView(string name, TacticsBuilder tacticsBuilder, Action<Formation, TeamStyle> applyCallback)
        : base(name, showBackground: false)
    {
        // Set before the strips are made and the panel is filled, since SkillLevel and
        // FormationData read it.
        _tacticsBuilder = ArgChecker.NotNull(tacticsBuilder);
        _applyCallback = ArgChecker.NotNull(applyCallback);
        (_formation, _teamStyle) = (tacticsBuilder.Formation, tacticsBuilder.TeamStyle);
        IsPageTransparent = true;

        BackgroundImg = Add(new UIImage("Background") { Color = Colors.ChooserBackground });
        // The strip keeps the starting formation as the one in use, while _formation moves on with
        // each selection.
        _formationsScrollView = Add(
            new FormationsScrollView("FormationsScrollView", SkillLevel, _formation, OnFormationSelect)
        );
        _teamStylesScrollView = Add(
            new TeamStylesScrollView("TeamStylesScrollView", SkillLevel, _teamStyle, OnTeamStyleSelect)
        );
        _panelImg = Add(CreatePanel());
        _attributesView = Add(new VerticalPlayerAttributesView("Attributes") { ShowPercentage = true });
        _teamStyleIcon = Add(CreateTeamStyleIcon());
        _teamStyleLbl = Add(
            new UILabel("TeamStyleDesc", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE_SMALL, BestFit = true }
        );
        _applyBtn = Add(CreateApplyButton());

        // The strips must exist by now, because ShowTeamStyle sets whether the style strip is
        // active.
        ShowFormation();
        ShowTeamStyle();
        FillStrip(_formationsScrollView);
        FillStrip(_teamStylesScrollView);
    }

    private int SkillLevel => _tacticsBuilder.Original.TacticianSkillLevel;

    /// <summary>
    /// Looked up anew at each use, so it follows _formation; the field has to be set before
    /// anything is shown from it.
    /// </summary>
    private StartupFormationData FormationData => _tacticsBuilder.GetFormationData(_formation);

    private StartupTeamStyleData TeamStyleData => TycoonHelper.Startup.TeamStylesData.GetTeamStyleData(_teamStyle);

    void IScreenHandler.OnScreen()
    {
        _formationsScrollView.ScrollToSelected(animated: true);
        _teamStylesScrollView.ScrollToSelected(animated: true);
    }

    /// <summary>
    /// The switch is evaluated only while View is null, so a view that was found earlier is kept.
    /// </summary>
    void ITargetSource.TargetSearch(TargetSearchContext context) =>
        context.View ??= context.Target switch
        {
            ActionTrackingTarget.SecondFormation => _formationsScrollView.TryGetChild(1),
            ActionTrackingTarget.ApplyFormationBtn => _applyBtn,
            _ => null,
        };

    private static UIImage CreatePanel()
    {
        var panel = new UIImage("PanelBackground", Assets.BottomBarWithStroke) { PreserveAspect = false };
        // Turns the picture of a bottom bar into an upright panel. Its aspect is not preserved, as
        // Layout stretches it over the page's full height.
        panel.RotateExperimental(90);
        return panel;
    }

    private static UIImage CreateTeamStyleIcon()
    {
        var icon = new UIImage("TeamStyleIcon");
        icon.SetPivot(0.5f, 0.5f);
        return icon;
    }

    private static void FillStrip(UIGridView strip)
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        strip.Padding = new Padding(ScreenHelper.SidePaddingSmall + gutter, 0, 2 * gutter, 0);
        // The strip's constructor sets its data source but does not refresh, so its tiles are
        // first requested here, with the padding already in place.
        strip.RefreshUI();
    }

    private UIStretchableButton CreateApplyButton()
    {
        var button = new UIStretchableButton(
            "ApplyBtn",
            UIDefaults.ButtonFont,
            Strings.Instance["TACTICS_APPLY_STR"],
            Assets.BlueStretchedButton
        );
        button.Click.AddListener(OnApplyClick);
        return button;
    }

    private void OnFormationSelect(StartupFormationData formation)
    {
        Log.InfoFormat("Selected formation: {0}", formation.Formation);
        _formation = formation.Formation;
        ShowFormation();
        UpdateApplyButton();
    }

    private void OnTeamStyleSelect(StartupTeamStyleData teamStyle)
    {
        Log.InfoFormat("Selected teamstyle: {0}", teamStyle.TeamStyle);
        _teamStyle = teamStyle.TeamStyle;
        ShowTeamStyle();
        UpdateApplyButton();
        // A style can switch the icon on or off, which moves the label too, so the page is laid
        // out again. A new formation changes only the attributes and needs no such step.
        PerformLayout();
    }

    private void OnApplyClick()
    {
        Log.Info("Tactics apply click");
        // The page closes before the callback runs; the chosen pair is still held in the fields.
        ClosePage();
        _applyCallback.SafeInvoke(_formation, _teamStyle);
    }

    private void ShowFormation() =>
        _attributesView.Update(FormationData.AttributesStr, TycoonHelper.PhysicalAttributesOrder);

    private void ShowTeamStyle()
    {
        var style = TeamStyleData;
        // An effect of 0 means no icon and a fixed text in place of the description. Strip and
        // label depend on the style itself instead, and are hidden just for None.
        var icon = style.Effect == 0 ? null : Assets.GetTeamStyleIcon(style.TeamStyle);
        _teamStylesScrollView.Active = _teamStyleLbl.Active = style.TeamStyle != TeamStyle.None;
        _teamStyleLbl.Text = style.Effect == 0 ? Strings.Instance["TACTICS_STYLE_NONE_STR"] : style.Description;
        _teamStyleIcon.Active = icon is not null;
        if (icon is not null)
        {
            _teamStyleIcon.LoadImageAsync(icon);
        }
    }

    /// <summary>
    /// The higher of the two unlock levels counts: with a formation at 3 and a style at 5, a skill
    /// of 4 disables the button and 5 enables it. Locked tiles can be selected for preview, so this
    /// is what keeps them from being applied on this page.
    /// </summary>
    private void UpdateApplyButton() =>
        _applyBtn.Enabled = SkillLevel >= Math.Max(FormationData.UnlockLevel, TeamStyleData.UnlockLevel);
}
