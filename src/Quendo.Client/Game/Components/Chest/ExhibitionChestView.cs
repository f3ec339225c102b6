using Quendo.QRV.Configuration;

namespace Quendo.QRV.Components.Chest;

/// <summary>The chest that exhibition matches are filling, above a bar of its points.</summary>
public sealed class ExhibitionChestView : UIView, ITargetSource
{
    private const float BarHeight = 14;
    private const float IconSize = 20;
    private const float Inset = 2.5f;
    private const int CountStepMs = 25;
    private const int CountSteps = 20;

    private static readonly Color PlateColor = Color.FromHex("141b2d").WithAlpha(0.85f);
    private static readonly ILog Log = LogManager.GetLogger(typeof(ExhibitionChestView));

    private readonly UIImage _plateImg;
    private readonly UIImage _glowImg;
    private readonly ParticleSystem? _chestGlowPS;
    private readonly UIImage _chestImg;
    private readonly UIImage _barBackgroundImage;
    private readonly UIImage _barProgressImage;
    private readonly UILabel _progressionLbl;
    private readonly UIImage _iconImg;
    private ExhibitionChestData? _exhibitionChestData;
    private float _progression;

    /// <param name="onClick">What a tap on the chest does, in place of showing its details.</param>
    public ExhibitionChestView(string name, Action? onClick = null)
        : base(name)
    {
        _plateImg = Add(
            new UIImage("Plate", Assets.WhiteBox)
            {
                PreserveAspect = false,
                Color = PlateColor,
                Active = false,
            }
        );
        _plateImg.ImageObj.IsTouchTarget = false;
        _glowImg = Add(new UIImage("Glow", LevelUpSprite.Glow) { PreserveAspect = false });
        _glowImg.ImageObj.IsTouchTarget = false;
        _chestGlowPS = QuendoContext.IsWeakDevice ? null : CreateGlowParticles();
        _chestImg = Add(new UIImage("Chest", LevelUpSprite.Bag).PivotAtCenter());
        _barBackgroundImage = Add(
            new UIImage("BarBackground", Assets.ProgressBarBg) { Color = Color.Black, PreserveAspect = false }
        );
        _barProgressImage = Add(new UIImage("BarProgress", Assets.BarPurple) { PreserveAspect = false });
        _progressionLbl = Add(CreateLabel("Progression", null, Color.White));
        _progressionLbl.SetOutline(Colors.BlackColor);
        _iconImg = Add(new UIImage("Icon", GeneralSprite.BpSmall));
        BoosterIndicationLbl = Add(CreateLabel("BoosterIndication", "x2", Colors.BrightYellowColor));
        BoosterIndicationLbl.TextObj.Material = UIDefaults.BodyFontLevelUpMaterial;
        BoosterIndicationLbl.Active = false;

        _chestImg.SceneObject.AddPlainButton().Clicked.AddListener(onClick ?? OnChestClick);
        foreach (var part in (UIView[])[_barBackgroundImage, _barProgressImage, _progressionLbl])
        {
            part.SceneObject.AddPlainButton().Clicked.AddListener(OnProgressClicked);
        }
    }

    public bool Glow
    {
        get => _glowImg.Active;
        set => _glowImg.Active = value;
    }

    /// <summary>A dark plate that sets the chest off from a busy background.</summary>
    public bool Plate
    {
        get => _plateImg.Active;
        set => _plateImg.Active = value;
    }

    /// <summary>The gap between the bar and the chest.</summary>
    public float Spacing { get; set; } = 6.25f.ScaleHiDpi();

    /// <summary>The "x2" that shows while booster points are pending.</summary>
    public UILabel BoosterIndicationLbl { get; }

    /// <summary>
    /// All that the chest draws, on screen: its plate, the bar's icon and the "x2" reach past its own box. The soft
    /// glow behind it is left out.
    /// </summary>
    public Rect DrawnWorldRect
    {
        get
        {
            var drawn = Transform.WorldRect;
            foreach (var part in (UIView[])[_plateImg, _barBackgroundImage, _iconImg, BoosterIndicationLbl])
            {
                if (part.Active)
                {
                    drawn = drawn.Union(part.Transform.WorldRect);
                }
            }

            return drawn;
        }
    }

    /// <param name="takeCollectedChest">Shows the chest that was just won, if any, rather than the next one.</param>
    /// <param name="chestCollected">Lets the chest sparkle.</param>
    public void Update(ExhibitionChestData exhibitionChestData, bool takeCollectedChest, bool chestCollected)
    {
        var data = _exhibitionChestData = exhibitionChestData;
        var category = (takeCollectedChest ? data.CollectedChestCategory : null) ?? data.ChestCategoryType;
        _chestImg.LoadImageAsync(Assets.GetChestAssetByCategory(category));
        BoosterIndicationLbl.Active = data.PendingBoosterPoints > 0;
        _chestGlowPS?.SceneObject.SetActive(chestCollected);
        ShowPoints(data.Points, data.TotalPoints);
    }

    /// <summary>Counts up to the data's points from where they stood before a gain.</summary>
    public void AnimatePoints(int points) => AnimatePoints(points, points);

    /// <param name="points">The part of the gain that is still to be counted.</param>
    /// <param name="total">The whole gain.</param>
    public void AnimatePoints(int points, int total)
    {
        if (IsDisposed || _exhibitionChestData is not { } data)
        {
            return;
        }

        // A gain beyond the points filled the previous chest, and the count runs on that one.
        var goal = data.TotalPoints;
        var shown = Math.Max(data.Points - points + (points > data.Points ? goal : 0), 0);
        ShowPoints(shown, goal);
        if (points < 1)
        {
            return;
        }

        var gap = Math.Max(total / CountSteps, 1);
        this.After(
            CountStepMs,
            shown + gap < goal ? () => AnimatePoints(Math.Max(points - gap, 0), total) : () => ShowPoints(goal, goal)
        );
    }

    public void TargetSearch(TargetSearchContext context)
    {
        if (context.Target == ActionTrackingTarget.ExhibitionChestBoosterIcon && !BoosterIndicationLbl.IsDisposed)
        {
            context.View = BoosterIndicationLbl;
        }
    }

    protected override void Layout()
    {
        var (inset, barHeight) = (Inset.ScaleHiDpi(), BarHeight.ScaleHiDpi());
        _glowImg.SetFrame(-Width / 2, barHeight - (Height / 2), 2 * Width, 2 * Height);
        _barBackgroundImage.SetFrame(-inset, 0, Width, barHeight);
        // The bar fills from the reading start, as every progress bar does, and its icon marks the full end.
        var bar = _barBackgroundImage;
        var fill = (Width - (2 * inset)) * _progression;
        _barProgressImage.SetFrame(ReadingOrder.Within(bar, -inset / 2, fill), inset / 2, fill, barHeight - inset);
        _chestImg.SetFrame(0, barHeight + Spacing, Width, Height - barHeight - 1.ScaleHiDpi());

        var icon = IconSize.ScaleHiDpi();
        _iconImg.SetFrame(ReadingOrder.Within(bar, bar.Right - (icon / 2), icon), (barHeight - icon) / 2, icon, icon);
        _plateImg.SetFrame(-2 * inset, -inset, Width + (4 * inset), Height + (2 * inset));
        var label = bar.Right - (icon / 2) + (2 * inset);
        _progressionLbl.SetFrame(ReadingOrder.Within(bar, bar.Left, label), 0, label, barHeight);
        var booster = 12.ScaleHiDpi();
        BoosterIndicationLbl.SetFrame(Width + 3.ScaleHiDpi() - (booster / 2), -booster / 2, booster, booster);
        _chestGlowPS?.EmitFrom(_chestImg.CenterInParent());
        base.Layout();
    }

    private static UILabel CreateLabel(string name, string? text, Color color) =>
        new(name, UIDefaults.BodyFont, text, clickable: true)
        {
            FontSize = UIDefaults.TEXT_SIZE_TINY,
            FontStyle = FontStyle.Bold,
            Color = color,
            BestFit = true,
            WordWrap = false,
        };

    private ParticleSystem CreateGlowParticles()
    {
        var glow = AnimationManager.Instance.AddChestGlowParticlesSystem(Transform);
        glow.SceneObject.SetActive(false);
        glow.Settings.StartSpeed = 1.5f.ScaleHiDpi();
        glow.Settings.StartSize = new FloatRange(25, 35) * HiDpiUtils.HighDpiScale;
        glow.Settings.Radius = 35.ScaleHiDpi();
        return glow;
    }

    private void ShowPoints(int points, int goal)
    {
        _progression = goal > 0 ? Math.Min((float)points / goal, 1) : 0;
        _progressionLbl.Text = $"{points}/{goal}";
        SetNeedsLayout();
    }

    private void OnChestClick()
    {
        if (_exhibitionChestData is { } data)
        {
            ChestDetailsPopup.Show(data.ChestCategoryType);
        }
    }

    private void OnProgressClicked()
    {
        Log.Info("exhibition chest click");
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        if (ConfigManager.Instance.AssetTooltipsConfig.TryGetValue(GameAsset.ExhibitionChest, out var config))
        {
            var tooltip = new AssetInfoPopup("ExhibitionChestTooltip", config);
            tooltip.UpdateTarget(this);
            UIHelper.PushForm(tooltip, animated: true);
        }
    }
}
