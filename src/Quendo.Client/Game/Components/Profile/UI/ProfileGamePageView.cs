/*
 * Shows a tycoon's profile, with editing and ranking buttons when it is the player's own. The full
 * Update stores the profile data, refreshes the details and reloads the grid; UpdateTycoonDetails
 * alone refreshes names, emblem and buttons, and throws if no profile data has been stored. The
 * grid calls back into this class for the number of groups, their sizes and their cells. The
 * buttons change nothing here: they send events or open a form, and new values come in through the
 * update methods.
 */
using Quendo.QRV.Components.Login;
using Quendo.QRV.Components.Login.UI;

namespace Quendo.QRV.Components.Profile.UI;

/// <summary>A club's profile: its emblem and names and its record in groups; on the player's own, what he may change.</summary>
public sealed partial class ProfileGamePageView
    : FacilityGamePageView,
        IUIGridViewDataSource,
        IUIGridViewLayout,
        ITargetSource,
        IScreenHandler
{
    /// <summary>
    /// The ranking button appears from this level on, so level 5 hides it and level 6 shows it.
    /// </summary>
    private const int LevelOfRankings = 6;

    private static readonly ILog Log = LogManager.GetLogger(typeof(ProfileGamePageView));

    private readonly ProfileDetailsBarView _tycoonDetailsView;
    private readonly UIStretchableButton _rankingBtn;
    private readonly UIButton _editNameBtn;
    private readonly UIImage _bigShadowImg;
    private readonly UIImage _smallShadowImg;
    private readonly ParticleSystem _smokePS;
    private readonly EmblemControl _emblemCtrl;
    private readonly UIStretchableButton _customizeEmblemBtn;
    private readonly UILabel _clubTitleLbl;
    private readonly UIGridView _scrollView;
    /// <summary>
    /// A hidden cell that is never listed in the grid; SizeForCell fills it to learn how large a
    /// group will be.
    /// </summary>
    private readonly ProfileStatsGroupCellView _measurementCellView;
    /// <summary>
    /// Null until the full Update. Until then the grid is told that it has no items, so the cell
    /// methods can read this field without a check.
    /// </summary>
    private TycoonProfileData? _profileData;

    public ProfileGamePageView(string name)
        : base(name, FacilityType.TYCOON_PROFILE, showBackground: true, showTopBackground: true)
    {
        VisitingDisplayMode = VisitingDisplayMode.TextOnly;
        _tycoonDetailsView = Add(new ProfileDetailsBarView("TycoonDetails"));
        _rankingBtn = Add(ViewParts.CreateBlueButton("Ranking", "PROFILE_RANKING_STR", OnRankingClick));
        _editNameBtn = Add(
            new UIButton("EditName", GeneralSprite.Pencil, Assets.BlueSmallButton)
            {
                IconColor = UIDefaults.TEXT_COLOR,
                Padding = new Padding(3, 3, 3, 3).ScaleHiDpi(),
            }
        );
        _editNameBtn.Click.AddListener(OnEditNameClick);
        _bigShadowImg = Add(
            new UIImage("BigShadow", GeneralSprite.WhiteShadow) { PreserveAspect = false, Alpha = 0.3f }
        );
        _smallShadowImg = Add(
            new UIImage("SmallShadow", GeneralSprite.WhiteShadow) { PreserveAspect = false, Color = Colors.BlackColor }
        );
        _smokePS = CreateSmoke();
        _emblemCtrl = EmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _customizeEmblemBtn = Add(ViewParts.CreateBlueButton("Customize", "PROFILE_CUSTOMIZE_STR", OnCustomizeClick));
        _clubTitleLbl = Add(
            new UILabel("ClubName", UIDefaults.HeaderFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TITLE4_SIZE,
            }
        );

        // The name stands on the light under the emblem, where white alone would not read.
        _clubTitleLbl.SetOutline(Colors.BlackColor, strongOutline: true);
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                IsVerticalOnly = true,
                Spacing = new Vector2(0, UIDefaults.GUTTER_SCALED),
                DataSource = this,
                GridLayout = this,
            }
        );
        _measurementCellView = Add(new ProfileStatsGroupCellView("Measurement") { Active = false });
    }

    public void Update(TycoonData tyd, TycoonProfileData profileData)
    {
        Log.Info("Update page with data");
        ArgChecker.AssertArgNotNull(tyd);
        // Stored before UpdateTycoonDetails is called, which throws while this field is null.
        _profileData = ArgChecker.NotNull(profileData);
        UpdateTycoonDetails(tyd);
        _scrollView.RefreshUI();
    }

    public void UpdateTycoonDetails(TycoonData tyd)
    {
        Log.Info("Update tycoon data");
        ArgChecker.AssertArgNotNull(tyd);
        if (_profileData is null)
        {
            throw new InvalidOperationException("Must be initialized first.");
        }

        base.Update(tyd);
        var tycoon = tyd.Tycoon;
        _rankingBtn.Active = tycoon.IsMe && tycoon.Level >= LevelOfRankings;
        _customizeEmblemBtn.Active = _editNameBtn.Active = tycoon.IsMe;
        // The player's own club name already stands in the details bar, so the label under the
        // emblem is for rivals.
        _clubTitleLbl.Active = !tycoon.IsMe;
        _clubTitleLbl.Text = tycoon.ClubName;
        _tycoonDetailsView.Update(tyd);
        // Green marks a name change that costs credits, and blue one with a cost of zero.
        _editNameBtn.ChangeButtonAssets(
            _profileData.CustomizeCreditCost > 0 ? Assets.GreenSmallButton : Assets.BlueSmallButton
        );
        _emblemCtrl.SetEmblem(tycoon.ClubEmblem);
        // The positions in the top strip depend on the Active flags changed above.
        SetNeedsLayout();
    }

    public void UpdateClubNames(TycoonData tyd, int customizeCreditCost)
    {
        // Without profile data the new cost is dropped, and the call below then throws. The cost
        // is set first because that call picks the edit button's colour from it.
        _profileData?.CustomizeCreditCost = customizeCreditCost;
        UpdateTycoonDetails(tyd);
    }

    int IUIGridViewDataSource.NumberOfItems() => _profileData?.GroupedStats.Count ?? 0;

    UIView IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        var cell =
            grid.DequeueReusableCell<ProfileStatsGroupCellView>() ?? new ProfileStatsGroupCellView($"Group{index}");
        // A reused cell may have an older width, so it is set to the grid's present one before the
        // cell is filled.
        cell.Size = new Vector2(grid.Width, cell.Height);
        cell.Update(_profileData!.GroupedStats[index]);
        return cell;
    }

    Vector2 IUIGridViewLayout.SizeForCell(int index)
    {
        // The width is set first and the size is read back only after Update, with the same group
        // that CellForIndex shows, so the measured room fits the visible cell.
        _measurementCellView.Size = new Vector2(_scrollView.Width, 0);
        _measurementCellView.Update(_profileData!.GroupedStats[index]);
        return _measurementCellView.Size;
    }

    /// <summary>
    /// A view that was already found is kept, and a target other than the customize button leaves
    /// the context's view null.
    /// </summary>
    void ITargetSource.TargetSearch(TargetSearchContext context) =>
        context.View ??= context.Target == ActionTrackingTarget.CustomizeBtn ? _customizeEmblemBtn : null;

    void IScreenHandler.OnScreen() => _smokePS.SceneObject.SetActive(true);

    private ParticleSystem CreateSmoke()
    {
        var smoke = EmblemPreview.CreateSmoke(this);
        // The smoke is made by the same helper as in the emblem editor; only the rate and radius
        // are changed, to suit the customize button under which it is placed.
        smoke.Settings.EmissionRate = 50;
        smoke.Settings.Radius = 15.ScaleHiDpi();
        return smoke;
    }

    private void OnRankingClick()
    {
        Log.Info("Ranking click");
        // TycoonData is null before the first update, so the handler counts on the page having
        // been filled before a click.
        Context.Invoke(this, new ShowRankingEventArgs(TycoonData!.Tycoon.Id));
    }

    private void OnCustomizeClick()
    {
        Log.Info("Customize click");
        // A null type and id -1 say that no single part is asked for, unlike the unlock popup,
        // which sends the type and id of its part.
        Context.Invoke(
            this,
            new CustomizeClubEmblemEventArgs(TycoonData!.Tycoon.Id, componentType: null, componentId: -1)
        );
    }

    private void OnEditNameClick()
    {
        Log.Info("Edit names click");
        // The form gets the present cost, or 0 without profile data, and a default emblem if the
        // player has none. It reports the new names through ChangeNames.
        UIHelper.PushForm(
            new ClubNamePopup(
                ClubNamePopup.ClubNamePopupState.Edit,
                _profileData?.CustomizeCreditCost ?? 0,
                TycoonHelper.MyTycoon.ClubEmblem ?? new ClubEmblemBuilder().Build(),
                ChangeNames
            ),
            animated: true
        );
    }

    /// <summary>
    /// Only sends the request. The names on the page stay as they are until UpdateClubNames or
    /// another update brings the new data.
    /// </summary>
    private void ChangeNames(string tycoonName, string clubName) =>
        Context.Invoke(this, new ClubNamesEditEventArgs(tycoonName, clubName));
}
