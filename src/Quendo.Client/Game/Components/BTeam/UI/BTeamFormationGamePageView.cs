/*
 * Fills the middle of a see-through page with a list of formations and hands the chosen one to a
 * callback. The constructor builds the list from the B team's builder, OnScreen scrolls it to the
 * current choice, and a pick arrives in OnFormationSelect, which closes the page before it calls
 * back. The choice is neither checked nor stored here; that is left to the callback.
 */
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.QRV.Components.BTeam.UI;

/// <summary>Offers the formations over the B team's page, and closes at the first choice.</summary>
public sealed class BTeamFormationGamePageView : GamePageView, IScreenHandler
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(BTeamFormationGamePageView));

    private readonly FormationsScrollView _formationsScrollView;
    private readonly Action<StartupFormationData> _onFormationSelected;

    public BTeamFormationGamePageView(
        string name,
        BTeamBuilder bTeamBuilder,
        Action<StartupFormationData> onFormationSelected
    )
        : base(name, showBackground: false)
    {
        // The skill level is that of the saved record, but the selected formation is the
        // builder's, so an unsaved change shows as selected.
        var skillLevel = ArgChecker.NotNull(bTeamBuilder).Original.TacticianSkillLevel;
        var inset = ScreenHelper.SidePaddingSmall + UIDefaults.GUTTER_SCALED;
        _onFormationSelected = onFormationSelected;
        IsPageTransparent = true;
        BackgroundImg = Add(new UIImage("Background") { Color = Colors.ChooserBackground });
        _formationsScrollView = Add(
            new FormationsScrollView("FormationsScrollView", skillLevel, bTeamBuilder.Formation, OnFormationSelect)
            {
                Padding = new Padding(inset, 0, inset, 0),
            }
        );
        _formationsScrollView.RefreshUI();
    }

    void IScreenHandler.OnScreen() => _formationsScrollView.ScrollToSelected(animated: true);

    protected override void Layout()
    {
        // The list takes the middle half: with a Height of 800 it runs from 200 to 600.
        _formationsScrollView.SetFrame(0, Height / 4, Width, Height / 2);
        base.Layout();
    }

    private void OnFormationSelect(StartupFormationData formation)
    {
        Log.InfoFormat("Selected formation: {0}", formation.Formation);
        ClosePage();
        _onFormationSelected.SafeInvoke(formation);
    }
}
