/*
 * Shows a row of buttons for one facility, with an optional line of news above them. The longer
 * Update is the full rebuild: it stores the data, removes the old buttons, creates new ones, lays
 * them out and starts their animation, in that order. The shorter Update only compares the
 * facility's progress and, on a change, raises an event through RequestRebuild instead of touching
 * the buttons. The button list is shared by layout, measuring and animation, and the other parts
 * of the class read the player from the stored data.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The bar of actions that opens under the player's city when a facility is tapped.</summary>
public sealed partial class CityNavigationView : UIView
{
    private const float LeastWidth = 200;
    private const float TitleHeight = 12.5f;
    private const float StripMargin = 2.5f;
    /// <summary>
    /// Share of the container's height that a button takes, which leaves a small gap above and
    /// below.
    /// </summary>
    private const float ButtonHeightShare = 0.95f;

    private const float FirstButtonDelay = 0.3f;
    private const float NextButtonDelay = 0.07f;
    private const float ButtonFadeSeconds = 0.1f;
    private const float ButtonPunchSeconds = 0.15f;

    private static readonly Vector3 ButtonPunch = new(0.2f, 0.2f, 0);
    private static readonly ILog Log = LogManager.GetLogger(typeof(CityNavigationView));

    private readonly UIImage _titleBg;
    private readonly UILabel _titleLbl;
    private readonly UIImage _navigationContainer;
    private readonly List<CityNavigationButton> _btnList = [];
    /// <summary>
    /// Starts with the player's own data so that Me can be read before the first Update.
    /// </summary>
    private TycoonData _tycoonData = TycoonHelper.MyData;
    /// <summary>
    /// The running entrance animation. It is kept so that RemoveButtons can stop it before its
    /// targets go away.
    /// </summary>
    private Sequence? _sequence;

    public CityNavigationView(string name)
        : base(name)
    {
        _titleBg = Add(new UIImage("TitleBg", Assets.GreenBar) { Active = false, PreserveAspect = false });
        _titleLbl = Add(
            new UILabel("TitleLbl", UIDefaults.HeaderFont)
            {
                Active = false,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
            }
        );
        _titleLbl.SetOutline(Colors.BlackColor);
        _navigationContainer = Add(
            new UIImage("NavigationContainer", Assets.NavBg) { Color32 = (255, 255, 255, 180), PreserveAspect = false }
        );
    }

    /// <summary>The facility whose actions are shown; null until the bar first opens.</summary>
    public FacilityItem? FacilityItem { get; private set; }

    /// <summary>The facility's main action.</summary>
    public UIButton? OpenFacilityBtn => _btnList.FirstOrDefault();

    /// <summary>
    /// Null when the shown facility cannot be upgraded, and until the bar is first filled.
    /// </summary>
    public UIButton? UpgradeFacilityBtn { get; private set; }

    private Tycoon Me => _tycoonData.Tycoon;

    /// <summary>
    /// Summed anew at each read, so it follows texts that change while the bar is open.
    /// </summary>
    private float ButtonsWidth => _btnList.Sum(button => button.GetPrefferedWidth());

    /// <summary>
    /// Keeps the given height and replaces the width. Buttons 150 wide in total still ask for 200,
    /// before scaling for the display.
    /// </summary>
    public Vector2 GetPrefferedWidth(Vector2 size) => size with { X = Math.Max(ButtonsWidth, LeastWidth.ScaleHiDpi()) };

    /// <summary>Takes the player's new data, and asks to be rebuilt if the facility's level or work has changed.</summary>
    public void Update(TycoonData tycoonData)
    {
        // A closed bar leaves its stored data as it was; the full Update replaces it on the next
        // opening.
        if (!Active || FacilityItem is not { } shown)
        {
            return;
        }

        // Stored even if no rebuild follows, because the callbacks of the present buttons read the
        // player from it.
        _tycoonData = tycoonData;
        // FacilityItem is not replaced here, so the request is repeated with later data until a
        // full Update stores the new facility.
        if (tycoonData.FacilitiesData.GetFacility(shown.Type) is { } latest && ProgressOf(latest) != ProgressOf(shown))
        {
            Log.Debug("updating CityNavigationView");
            RequestRebuild(param: null);
        }
    }

    /// <summary>Shows the actions of a facility.</summary>
    /// <param name="param">Handed on to the page that an action opens.</param>
    /// <param name="notification">The news to show above the buttons.</param>
    public void Update(TycoonData tycoonData, FacilityType type, object? param, FacilityNotification? notification)
    {
        _tycoonData = tycoonData;
        // May be null if the player lacks this facility. The old buttons are still removed then,
        // and the bar stays empty.
        FacilityItem = tycoonData.FacilitiesData.GetFacility(type);
        _titleBg.Active = _titleLbl.Active = !string.IsNullOrEmpty(notification?.Text);
        _titleLbl.Text = notification?.Text ?? "";
        RemoveButtons();
        if (FacilityItem is { } facility)
        {
            PopulateNavigation(facility, param);
        }

        // Sizes and positions must be set after the buttons are in the list and before they are
        // animated.
        PerformLayout();
        Animate();
    }

    protected override void Layout()
    {
        var (titleHeight, margin) = (TitleHeight.ScaleHiDpi(), StripMargin.ScaleHiDpi());
        _titleBg.SetFrame(0, Height - titleHeight, Width, titleHeight);
        _titleLbl.SetFrame(margin, _titleBg.Bottom, Width - (2 * margin), titleHeight);
        // The title's strip is left free even when there is no news, so the buttons do not move.
        // With a height of 60 and no scaling, the title starts at 47.5 and the container runs from
        // 2.5 to 45.
        _navigationContainer.SetFrame(0, margin, Width, _titleBg.Bottom - (2 * margin));

        // Centres the row. In a bar 300 wide, three buttons of 60 start at 60, 120 and 180.
        var left = (Width - ButtonsWidth) / 2;
        foreach (var button in _btnList)
        {
            button.Size = new Vector2(button.GetPrefferedWidth(), ButtonHeightShare * _navigationContainer.Height);
            button.CenterVertically(left, _navigationContainer.Height);
            left += button.Width;
        }

        base.Layout();
    }

    /// <summary>
    /// Tuples compare by value, so a difference in any one of these three triggers the rebuild;
    /// other changes to the facility do not.
    /// </summary>
    private static (int, bool, bool) ProgressOf(FacilityItem facility) =>
        (facility.CurrentLevel, facility.IsBuilding, facility.UnderAttack);

    private void RemoveButtons()
    {
        // Stopped first, since its tweens act on the buttons that are removed next.
        _sequence?.Kill();
        _btnList.ForEach(button => _navigationContainer.RemoveChild(button));
        _btnList.Clear();
        UpgradeFacilityBtn = null;
    }

    private void PopulateNavigation(FacilityItem facility, object? param)
    {
        // The facility's own buttons must come first, as the first in the list counts as its main
        // action. If there are none, the upgrade button takes that place.
        _btnList.AddRange(CreateOwnButtons(facility, param));
        if (TycoonHelper.IsUpgradeableBuilding(facility.Type))
        {
            var upgrade = CreateUpgradeButton(facility);
            _btnList.Add(upgrade);
            UpgradeFacilityBtn = upgrade;
            // The police can be sent only by a player who has the DEFEND facility.
            if (_tycoonData.FacilitiesData.GetFacility(FacilityType.DEFEND) is not null)
            {
                _btnList.Add(CreatePoliceButton(facility));
            }
        }

        _btnList.ForEach(button => _navigationContainer.AddChild(button));
    }

    /// <summary>Pops the buttons in, one after the other.</summary>
    private void Animate()
    {
        _sequence = new Sequence();
        foreach (var (index, button) in _btnList.Index())
        {
            var opacity = button.GetCanvasGroup();
            // Hidden at once, or the button would be visible until its turn comes. The first one
            // starts at 0.3 seconds and the third at 0.3 + 2 * 0.07 = 0.44.
            opacity.Alpha = 0;
            _sequence
                .Insert(
                    FirstButtonDelay + (index * NextButtonDelay),
                    opacity.TweenAlpha(1, ButtonFadeSeconds).SetEase(Ease.InQuad)
                )
                .Join(button.Transform.PunchScale(ButtonPunch, ButtonPunchSeconds));
        }

        _sequence.Play();
    }

    /// <summary>A reply that comes after the bar has closed does not bring it back.</summary>
    private void RequestRebuild(object? param)
    {
        if (!IsDisposed && Active && FacilityItem is { } shown)
        {
            // The bar does not rebuild itself; it asks for the same facility to be shown again,
            // with the param passed on.
            Context.Invoke(this, new ShowCityNavigationArgs(Me.Id, shown.Type, param, toggle: true));
        }
    }

    private void Open(FacilityType type, object? param) =>
        Context.Invoke(this, new ShowFacilityEventArgs(Me.Id, type, param));
}
