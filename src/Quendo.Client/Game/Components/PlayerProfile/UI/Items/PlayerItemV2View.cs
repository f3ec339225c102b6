namespace Quendo.QRV.Components.PlayerProfile.UI;

/// <summary>One item slot of a player: the worn item's picture, its tier in stars and a glow in the tier's colour.</summary>
public sealed class PlayerItemV2View : UIImage
{
    private const int StarsPerEdge = 5;
    private const float StarInset = 3;
    private const float StarFade = 0.15f;
    private const float StarDelay = 0.05f;
    private const float FloatRise = 1;
    private const float FloatTime = 1;
    private const float SparksSeconds = 3;
    private static readonly Vector2 GlowRect = new(30, 41);
    private const float GlowRadius = 7;

    /// <summary>The name keeps this far inside the frame's sides, and its line this far above its foot, off the border.</summary>
    private const float NameInset = 3;
    private const float NameLine = 6;
    private const float NameHeight = 10;

    private readonly UIImage _itemImg;
    private readonly UIView _improveItemAnimationContainer;
    private readonly UILabel _subCategoryName;
    private readonly List<UIImage> _starImgList = [];
    private readonly ParticleSystem _glowPS;
    private Sequence? _starAnimation;
    private Sequence? _floatAnimation;
    private ParticleSystem? _improveSparksPS;
    private Sequence? _killImproveSparksAnimationSeq;

    public PlayerItemV2View(string name)
        : base(name, Assets.ItemSlot)
    {
        PreserveAspect = false;
        _glowPS = AnimationManager.Instance.AddPlayerItemGlowParticlesSystem(Transform);
        _glowPS.Settings.StartSpeed = 1.5f;
        _glowPS.Settings.StartSize = new FloatRange(7.5f.ScaleHiDpi(), 15.ScaleHiDpi());
        _improveItemAnimationContainer = Add(new UIView("ImprovedItemAnimationContainer") { Active = false });
        _itemImg = Add(new UIImage("Item") { Active = false });
        _subCategoryName = Add(
            new UILabel("SubCategory", UIDefaults.BodyFont)
            {
                FontStyle = FontStyle.Bold,
                FontSize = UIDefaults.TEXT_SIZE_EXTRA_TINYEST,
                Alignment = TextAlignment.Center,
                WordWrap = false,
                BestFit = true,
            }
        );
        _subCategoryName.SetShadow(Colors.BlackColor, 0.5f);
    }

    /// <summary>The tap on the slot.</summary>
    public Signal Click => SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked;

    /// <summary>The item type worn in the slot; null for an empty one.</summary>
    public Item? ItemData { get; private set; }

    public ItemPlayerSubCategory ItemPlayerSubCategory { get; private set; }

    /// <param name="prepareForAnimate">Leaves the stars clear, for <see cref="Animate"/> to fade them in.</param>
    public void Update(Item? item, ItemPlayerSubCategory category, bool prepareForAnimate)
    {
        (ItemPlayerSubCategory, ItemData) = (category, item);
        _itemImg.Active = item is not null;
        var name = Strings.Instance[TycoonStringsHelper.GetPlayerSubCategoryShortStringKey(category)];
        _subCategoryName.Text =
            name.Length == 0
                ? name
                : char.ToUpper(name[0], CultureInfo.CurrentCulture) + name[1..].ToLower(CultureInfo.CurrentCulture);
        if (item is not null)
        {
            UIHelper.SetParticleSystemColorGradient(_glowPS, Colors.GetItemSmokeColorByTier(item.Tier));
        }

        _glowPS.SceneObject.SetActive(item is not null);
        foreach (var star in _starImgList)
        {
            (star.Active, star.Alpha) = (false, 0);
        }

        if (item is null)
        {
            return;
        }

        _itemImg.LoadImageAsync(Assets.GetItemImage(item.Category, item.Id));
        for (var i = 0; i < item.Tier; i++)
        {
            if (i == _starImgList.Count)
            {
                _starImgList.Add(Add(new UIImage("Star")));
            }

            var star = _starImgList[i];
            star.LoadImageAsync(Assets.GetPlayerStar(item.Tier, false));
            (star.Alpha, star.Active) = (prepareForAnimate ? 0 : 1, true);
        }

        SetNeedsLayout();
    }

    /// <summary>Fades the stars in one after another, and sets the item floating.</summary>
    public void Animate()
    {
        _starAnimation?.Kill();
        _starAnimation = new Sequence();
        foreach (var (n, star) in _starImgList.Where(star => star.Active).Index())
        {
            _starAnimation.Insert(n * StarDelay, star.FadeIn(StarFade, Ease.InOutSine));
        }

        _starAnimation.SetTarget(SceneObject).Play();
        _floatAnimation?.Kill();
        _floatAnimation = new Sequence()
            .Append(_itemImg.Transform.TweenLocalY(FloatRise.ScaleHiDpi(), FloatTime).SetEase(Ease.InOutSine))
            .Append(_itemImg.Transform.TweenLocalY(0, FloatTime).SetEase(Ease.InOutSine))
            .SetLoops(Engine.Tweening.Tween.Endless)
            .SetTarget(SceneObject)
            .Play();
    }

    /// <summary>Sparks over the slot for three seconds after an item improved the player.</summary>
    public void AnimateImprovedItem()
    {
        _killImproveSparksAnimationSeq?.Kill();
        if (_improveSparksPS is null || _improveSparksPS.SceneObject.IsDestroyed)
        {
            _improveItemAnimationContainer.Active = true;
            _improveSparksPS = AnimationManager.Instance.AddPlayerImproveSparksRectangleParticles(
                _improveItemAnimationContainer.Transform
            );
            var settings = _improveSparksPS.Settings;
            settings.StartSize = new FloatRange(
                (settings.StartSize.Min / 2).ScaleHiDpi(),
                (settings.StartSize.Max / 2).ScaleHiDpi()
            );
            settings.StartSpeed = new FloatRange(
                (settings.StartSpeed.Min / 2).ScaleHiDpi(),
                (settings.StartSpeed.Max / 2).ScaleHiDpi()
            );
            _improveSparksPS.Transform.Size = _improveItemAnimationContainer.Size;
            _improveSparksPS.Transform.LocalPosition = new Vector3(_improveItemAnimationContainer.Size / 2, 0);
            settings.ShapeScale = Size;
        }

        _improveSparksPS.SceneObject.SetActive(true);
        _improveSparksPS.Play();
        _killImproveSparksAnimationSeq = new Sequence()
            .AppendInterval(SparksSeconds)
            .AppendCallback(EndSparks)
            .SetTarget(SceneObject)
            .Play();
    }

    protected override void Layout()
    {
        _itemImg.SetFrame((Width - Height) / 2, 0, Height, Height);
        // A name longer than the slot is wide shrinks to fit inside its frame.
        var label = _subCategoryName.GetPreferredWidth(new Vector2(0, NameHeight.ScaleHiDpi()));
        label.X = Math.Min(label.X, Width - (2 * NameInset.ScaleHiDpi()));
        _subCategoryName.Size = label;
        _subCategoryName.LocalPosition = new Vector2((Width - label.X) / 2, NameLine.ScaleHiDpi() - label.Y / 2);
        var side = (Height - 6.ScaleHiDpi()) / StarsPerEdge;
        foreach (var (i, star) in _starImgList.Index())
        {
            var edge = i < StarsPerEdge ? Width : 0;
            var row = i % StarsPerEdge;
            star.SetFrame(edge - side / 2, StarInset.ScaleHiDpi() + row * side, side, side);
        }

        _glowPS.Transform.Size = GlowRect.ScaleHiDpi();
        _glowPS.Transform.Pivot = new Vector2(0.5f);
        _glowPS.Transform.LocalPosition = new Vector3(GlowRect.X.ScaleHiDpi() / 1.5f, GlowRect.Y.ScaleHiDpi() / 2, 0);
        _glowPS.Settings.Radius = GlowRadius.ScaleHiDpi();
        _improveItemAnimationContainer.SetFrame(0, 0, Width, Height);
        base.Layout();
    }

    private void EndSparks()
    {
        if (IsDisposed || _improveSparksPS is null || _improveSparksPS.SceneObject.IsDestroyed)
        {
            return;
        }

        _improveSparksPS.SceneObject.Destroy();
        _improveSparksPS = null;
        _improveItemAnimationContainer.Active = false;
    }
}
