/*
 * Stacks a masked portrait, a frame and a level star, and adds a warning, a count badge and a
 * button only once they are needed. Update supplies the tycoon to the portrait and the level,
 * while Layout fits the parts to a centred square. Clicks pass through a single button, made by
 * EnsureButton for either Click or ShowCityOnClick, and OnClick opens the city only while
 * ShowCityOnClick is on.
 */
namespace Quendo.QRV.UI;

/// <summary>A tycoon's framed portrait, with the level in one corner and room for a count in another.</summary>
public class TycoonView : UIView
{
    // Shares of the tile's side.
    private const float PictureInset = 0.035f;
    private const float LevelSize = 0.46f;
    private const float NoticeSize = 0.4f;
    private const float Overhang = 0.04f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(TycoonView));

    private readonly UIMaskView _mask;
    private readonly TycoonPortraitView _portrait;
    private readonly UIColorscaleImage _frame;
    private readonly PlayerStarView _level;
    private UIImage? _warning;
    private BadgeView? _badge;
    private GlobalStateButton? _button;

    public TycoonView(string name)
        : base(name)
    {
        _mask = Add(new UIMaskView("Mask"));
        _mask.LoadImageAsync(GeneralSprite.PortraitMask);
        _portrait = _mask.Add(new TycoonPortraitView("Portrait"));
        _frame = Add(new UIColorscaleImage("Frame"));
        _frame.LoadImageAsync(GeneralSprite.PortraitBorder);
        // Hidden until Update brings a tycoon whose level can be shown.
        _level = Add(new PlayerStarView("Level") { Active = false });
    }

    /// <summary>Until this or <see cref="ShowCityOnClick"/> is used, clicks go to whatever holds the portrait.</summary>
    public Signal Click => EnsureButton().Clicked;

    public ITycoonSummary? TycoonSummary { get; private set; }

    public bool ShowCityOnClick
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                // Switching the property off again leaves the button in place; OnClick then does
                // nothing, while listeners of Click still run.
                EnsureButton();
            }
        }
    }

    public bool ShowLevel
    {
        get;
        set
        {
            field = value;
            _level.Active = value && TycoonSummary is not null;
        }
    } = true;

    public void Update(ITycoonSummary tys)
    {
        TycoonSummary = ArgChecker.NotNull(tys);
        _portrait.Update(tys);
        _level.Update(tys.CurrentLevel);
        _level.Active = ShowLevel;
    }

    /// <summary>An inactive tycoon gets a red frame and a warning.</summary>
    public void ToggleTycoonActive(bool active)
    {
        _frame.ColorScale = active
            ? UIColorscaleImage.ColorscaleImageOptions.Default
            : UIColorscaleImage.ColorscaleImageOptions.RedScale;
        if (!active)
        {
            // Made on the first inactive state and then reused, so a tycoon that stays active
            // never gets one. The layout request gives it its frame.
            _warning ??= this.AddUnscaled(new UIImage("Warning", GeneralSprite.WarningRed));
            SetNeedsLayout();
        }

        _warning?.Active = !active;
    }

    /// <summary>Shows a count above 0 on a red badge.</summary>
    public void UpdateNotification(int amount, bool animated)
    {
        if (amount > 0)
        {
            // Created hidden, so that the code below decides whether it appears at once or with an
            // animation. An amount of 0 creates no badge and leaves the text of an existing one,
            // which keeps its last number while it animates out.
            _badge ??= this.AddUnscaled(new BadgeView("Badge") { Style = BadgeView.BadgeStyle.Red, Active = false });
            _badge.Text = amount.ToString(CultureInfo.InvariantCulture);
            SetNeedsLayout();
        }

        if (!animated)
        {
            _badge?.ShowAtOnce(amount > 0);
        }
        else if (amount > 0)
        {
            _badge?.AnimateIn();
        }
        else
        {
            _badge?.AnimateOut();
        }
    }

    protected override void Layout()
    {
        // The largest square that fits, centred: a view of 120 by 100 gets a tile of side 100 that
        // starts at x 10 and y 0.
        var side = Math.Min(Width, Height);
        var tile = new Rect((Size - new Vector2(side)) / 2, new Vector2(side));
        _frame.SetFrame(tile.X, tile.Y, side, side);
        // The inset counts on both edges: a side of 100 gives a picture of 93, with 3.5 left at
        // each edge.
        _mask.Size = _portrait.Size = tile.Size * (1 - 2 * PictureInset);
        _mask.CenterIn(Size);

        var corners = tile.Inflate(side * Overhang, side * Overhang);
        var (level, notice) = (side * LevelSize, side * NoticeSize);
        // Level and badge share the XMax edge, warning and badge the YMax edge, so each part has
        // its own corner.
        _level.SetFrame(corners.XMax - level, corners.Y, level, level);
        _warning?.SetFrame(corners.X, corners.YMax - notice, notice, notice);
        _badge?.SetFrame(corners.XMax - notice, corners.YMax - notice, notice, notice);
        base.Layout();
    }

    private GlobalStateButton EnsureButton()
    {
        if (_button is null)
        {
            // Keeping the button in _button ensures that OnClick is added only once, however often
            // Click is read.
            _button = SceneObject.AddPlainButton();
            _button.Clicked.AddListener(OnClick);
        }

        return _button;
    }

    private void OnClick()
    {
        if (!ShowCityOnClick)
        {
            return;
        }

        Log.InfoFormat("Tycoon clicked [UIControl: {0}] [Tycoon: {1}]", FullName, TycoonSummary?.Id);
        // The button can be pressed before the first Update, when there is no city to open.
        if (TycoonSummary is null)
        {
            Log.Warn("Tycoon is not set, cannot show city");
            return;
        }

        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        TycoonHelper.ShowTycoonCity(TycoonSummary);
    }
}
