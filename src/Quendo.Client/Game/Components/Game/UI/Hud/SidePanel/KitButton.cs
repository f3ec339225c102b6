/*
 * Draws one offer of the row and runs its two animations, the endlessly turning rays and the
 * reminder. Update fills in the offer and may be called again with another one, as the row reuses
 * its buttons. RemindKit slides the reminder out to the left and hands over to Bounce, which loops
 * until OnClick stops it and slides it away. The field _bounceAnimation holds whichever of these
 * is running and doubles as the sign that the reminder is out. SolidWorldRect and
 * SolidPartsChangedSince tell other views which area the button covers and when to measure it
 * again.
 */
using static Quendo.QRV.DarkvaleFootballContext;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>One special offer: its picture on turning rays, its countdown, and a reminder that can slide out.</summary>
public sealed class KitButton : UIView
{
    private const float TurnSeconds = 12;
    private const float SlideSeconds = 0.5f;
    private const float BounceSeconds = 0.4f;
    private const float BouncePauseSeconds = 3;

    private static readonly ILog Log = LogManager.GetLogger(typeof(KitButton));

    private readonly UIImage _raysImg;
    private readonly UIImage _kitImg;
    private readonly TickingTitleView _offerEndLbl;
    private readonly UIImage _remindKitImg;
    private readonly UILabel _remindKitLbl;
    private DiskImageCache? _imageCache;
    private readonly Tween _turn;
    /// <summary>
    /// Set from the start of a reminder until the tap that ends it; null means that a new reminder
    /// may start.
    /// </summary>
    private Tween? _bounceAnimation;

    public KitButton(string name)
        : base(name)
    {
        _raysImg = Add(new UIImage("Rays", GeneralSprite.RewardGlow) { PreserveAspect = false });
        _raysImg.SetPivot(0.5f, 0.5f);

        // Turning, the rays reach well beyond the picture, over the name plates that keep clear of the picture alone.
        _raysImg.ImageObj.IsTouchTarget = false;
        _kitImg = Add(new UIImage("Kit", GeneralSprite.Kit));
        _kitImg.SetPivotX(0.5f);
        _offerEndLbl = Add(CreateTimer());
        _remindKitImg = Add(
            new UIImage("RemindKit", GeneralSprite.SideAlert) { Active = false, PreserveAspect = false }
        );
        _remindKitLbl = _remindKitImg.Add(
            new UILabel("RemindKitText", UIDefaults.HeaderFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                Color = Colors.BlackColor,
                BestFit = true,
            }
        );
        Click = SceneObject.AddPlainButton().Clicked;
        Click.AddListener(OnClick);
        _turn = _raysImg.Transform.TweenRotation(-360, TurnSeconds).SetEase(Ease.Linear).SetLoops(Sequence.Endless);
        _turn.Play();
    }

    public Signal Click { get; }

    /// <summary>What the offer hides of what lies under it, on screen; the soft rays behind it hide nothing.</summary>
    public Rect SolidWorldRect
    {
        get
        {
            var solid = Rect.Zero;
            for (var i = 0; i < Children.Count; i++)
            {
                if (Children[i] is { Active: true } part && part != _raysImg)
                {
                    // The first active part replaces the empty rect instead of being joined to it,
                    // since a union with a rect at the origin could stretch the area to there.
                    // With no active part the answer stays Rect.Zero.
                    solid = solid.IsEmpty ? part.Transform.WorldRect : solid.Union(part.Transform.WorldRect);
                }
            }

            return solid;
        }
    }

    /// <summary>Whether a part that makes <see cref="SolidWorldRect"/> may have moved, come or gone since a stamp.</summary>
    public bool SolidPartsChangedSince(int stamp)
    {
        for (var i = 0; i < Children.Count; i++)
        {
            // Hidden parts are asked as well, because one that has just been hidden makes the area
            // smaller. The rays are left out as they turn all the time and are no part of the
            // area.
            if (Children[i] != _raysImg && Children[i].Transform.HasChangedSince(stamp))
            {
                return true;
            }
        }

        return false;
    }

    public IAPKitData? KitData { get; private set; }

    public void Update(IAPKitData kitData)
    {
        KitData = ArgChecker.NotNull(kitData);
        _offerEndLbl.Update(kitData.EndTime);
        LoadPicture(kitData.IconPath);
        var hasPrice = TycoonHelper.TryGetKitCost(kitData, out _);
        // An offer without a cost gets the wording for a free one.
        _remindKitLbl.Text = Strings.Instance[hasPrice ? "KIT_REMINDER_STR" : "KIT_REMINDER_FREE_STR"];
    }

    /// <summary>Slides the reminder out, and bounces it until the button is tapped.</summary>
    public void RemindKit()
    {
        // A reminder on a hidden button would pass unseen and yet block later ones, as only a tap
        // clears it.
        if (!ActiveInHierarchy)
        {
            Log.Info("Ignoring remind kit, buttons is not visible to user");
            return;
        }

        if (_bounceAnimation is not null)
        {
            Log.Info("Reminder already visible, ignoring remind kit");
            return;
        }

        // The slide that puts an earlier reminder away may still be running, and its completion
        // would hide the new one.
        _remindKitImg.Transform.KillTweens();
        _remindKitImg.LocalPosition = new Vector2(_remindKitImg.Width, _remindKitImg.Bottom);
        _remindKitImg.Active = true;
        _bounceAnimation = SlideReminder(overlap: 5, SlideSeconds, Ease.OutExpo).OnComplete(Bounce).Play();
    }

    protected override void Layout()
    {
        _raysImg.Size = new Vector2(1.1f * Width, Height);
        // The number of steps depends on the size of the rays, so it is set again with each
        // layout.
        _turn.SetSteps(StepsPerTurn(_raysImg.Size));
        _raysImg.CenterAcross(Width, 0);
        _offerEndLbl.Size = new Vector2(42, 16).ScaleHiDpi();
        _offerEndLbl.CenterAcross(Width, 0);
        _kitImg.Size = new Vector2(44, 29).ScaleHiDpi();
        _kitImg.CenterAcross(Width, _offerEndLbl.Top - 4.ScaleHiDpi());
        // Keeps the present left side, which belongs to the slide, and sets only the height and
        // size; a fixed one would throw the reminder back in the middle of a movement.
        _remindKitImg.PlaceAt(_remindKitImg.Left, _kitImg.CenterInParent().Y - (33.ScaleHiDpi() / 2), 122, 33);
        _remindKitLbl.PlaceAt(8.ScaleHiDpi(), 7.ScaleHiDpi(), 92, 19);
        base.Layout();
    }

    /// <summary>A turn in steps that move the tips of the rays by about a pixel each: smaller ones would not show.</summary>
    private static int StepsPerTurn(Vector2 raysSize) =>
        (int)MathF.Ceiling(MathF.PI * MathF.Max(raysSize.X, raysSize.Y));

    /// <summary>The file's name without folder and extension; empty for a path that has no extension.</summary>
    private static string GetSpriteKey(string path)
    {
        // For "offers/gold.png" start is 7 and end is 11, which gives "gold". Without a slash
        // start is 0. In "a.b/icon" the last dot is at 1, before the name starts at 4, so it is
        // not taken for an extension.
        var (start, end) = (path.LastIndexOf('/') + 1, path.LastIndexOf('.'));
        return end > start ? path[start..end] : "";
    }

    private static TickingTitleView CreateTimer()
    {
        var timer = new TickingTitleView("OfferEndtitle", iconAsset: null)
        {
            BackgroundColor = Color.White,
            TimerFontSize = UIDefaults.TEXT_SIZE_TINYER,
        };
        timer.LoadImageAsync(GeneralSprite.TabBottomGray);
        timer.SetTimerShadow();
        return timer;
    }

    private void LoadPicture(string? iconPath)
    {
        // Without a path the general picture is used. A path whose file name matches a built-in
        // sprite uses that sprite, which saves a download, and only the rest are loaded from the
        // web.
        if (string.IsNullOrEmpty(iconPath))
        {
            _kitImg.LoadImageAsync(GeneralSprite.Kit);
        }
        else if (GetSpriteKey(iconPath) is var key && GeneralSprite.ContainsKey(key))
        {
            _kitImg.LoadImageAsync(GeneralSprite.GetImagePart(key));
        }
        else
        {
            // Fetched on first need, since a button that shows only built-in sprites has no use
            // for it.
            _imageCache ??= Context.ImageCacheManager.GetCache();
            _kitImg.LoadImageAsync(new WebAsset(iconPath, iconPath, cache: false), _imageCache, waitForLoading: false);
        }
    }

    /// <param name="overlap">How far the reminder's point reaches into the button, in design units.</param>
    private Tween SlideReminder(float overlap, float seconds, Ease ease) =>
        _remindKitImg.Transform.TweenLocalX(overlap.ScaleHiDpi() - _remindKitImg.Width, seconds).SetEase(ease);

    /// <summary>
    /// Takes over where the first slide ended, at an overlap of 5, and returns there, so the loop
    /// has no jump. One round lasts 3.8 seconds: a pause of 3 and two moves of 0.4.
    /// </summary>
    private void Bounce() =>
        _bounceAnimation = new Sequence()
            .AppendInterval(BouncePauseSeconds)
            .Append(SlideReminder(overlap: 15, BounceSeconds, Ease.InCirc))
            .Append(SlideReminder(overlap: 5, BounceSeconds, Ease.OutCirc))
            .SetLoops(Sequence.Endless)
            .Play();

    private void OnClick()
    {
        // Each tap on the offer comes through here, next to the listeners that others add to
        // Click; without a reminder there is nothing to put away.
        if (_bounceAnimation is null)
        {
            return;
        }

        _bounceAnimation.Kill();
        _bounceAnimation = null;
        // The reminder is hidden only after it has slid back, and RemindKit can already start a
        // new one during that time.
        _remindKitImg
            .Transform.TweenLocalX(_remindKitImg.Width, SlideSeconds)
            .SetEase(Ease.InOutExpo)
            .OnComplete(() => _remindKitImg.Active = false)
            .Play();
    }
}
