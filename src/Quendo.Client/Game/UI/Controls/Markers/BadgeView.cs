namespace Quendo.QRV.UI;

/// <summary>The round notice with a number that pops up on tabs, portraits and buttons.</summary>
public sealed class BadgeView : UIImage
{
    /// <summary>The side of a badge, in design units.</summary>
    public const float DefaultSize = 24;

    private const float PopInSeconds = 0.4f;
    private const float PopOutSeconds = 0.3f;

    private readonly UILabel _label;
    private bool _isPoppingOut;

    /// <summary>The small red count of what is unread, as a tab shows it; hidden until it counts something.</summary>
    public static BadgeView Unread() =>
        new("UnreadCount")
        {
            Style = BadgeStyle.Red,
            FontSize = UIDefaults.TEXT_SIZE_TINY,
            Active = false,
        };

    public BadgeView(string name)
        : base(name)
    {
        Size = new Vector2(DefaultSize).ScaleHiDpi();
        SetPivot(0.5f, 0.5f);
        _label = Add(
            new UILabel("Label", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                FontStyle = FontStyle.Bold,
            }
        );
        _label.SetOutline(Colors.BlackColor, strongOutline: true);
        Style = BadgeStyle.Yellow;
    }

    public enum BadgeStyle
    {
        Yellow,
        Red,
        Sale,
        Star,
        Chat,
    }

    public BadgeStyle Style
    {
        get;
        set
        {
            field = value;
            _label.Active = value is not (BadgeStyle.Sale or BadgeStyle.Star);
            LoadImageAsync(PictureOf(value));
        }
    }

    [AllowNull]
    public string Text
    {
        get => _label.Text;
        set => _label.Text = value;
    }

    /// <summary>The number shown, 0 when it shows none; a count above 0 shows the badge at once and 0 hides it.</summary>
    public int Count
    {
        get => int.TryParse(Text, NumberStyles.Any, CultureInfo.InvariantCulture, out var count) ? count : 0;
        set
        {
            Text = value.ToString(CultureInfo.InvariantCulture);
            ShowAtOnce(value > 0);
        }
    }

    public float FontSize
    {
        get => _label.FontSize;
        set => _label.FontSize = value;
    }

    /// <summary>Pops a hidden badge in, or one that is on its way out.</summary>
    public void AnimateIn()
    {
        if (!Active)
        {
            Active = true;
            SetLook(scale: 0.2f, alpha: 0);
        }
        else if (!_isPoppingOut)
        {
            return;
        }

        _isPoppingOut = false;
        Pop(scale: 1, alpha: 1, PopInSeconds, Ease.OutBack);
    }

    /// <summary>Shows or hides the badge without a pop, and ends any that is running.</summary>
    public void ShowAtOnce(bool shown)
    {
        Tween?.Kill();
        OnPoppedOut();
        Active = shown;
    }

    public void AnimateOut()
    {
        if (Active)
        {
            _isPoppingOut = true;
            Pop(scale: 0.5f, alpha: 0, PopOutSeconds, Ease.OutQuint).OnComplete(OnPoppedOut);
        }
    }

    protected override void Layout()
    {
        base.Layout();
        _label.SetFrame(0, 0, Width, Height);
    }

    private static LocalAsset PictureOf(BadgeStyle style) =>
        style switch
        {
            BadgeStyle.Red => GeneralSprite.NoticeSmallRed,
            BadgeStyle.Sale => GeneralSprite.NoticeSale,
            BadgeStyle.Star => GeneralSprite.NoticeStar,
            BadgeStyle.Chat => GeneralSprite.ChatNotiIc,
            _ => GeneralSprite.NoticeSmall,
        };

    private Sequence Pop(float scale, float alpha, float seconds, Ease ease)
    {
        Tween?.Kill();
        return Tween = new Sequence()
            .Append(Transform.TweenScale(new Vector3(scale, scale, 1), seconds).SetEase(ease))
            .Join(this.GetCanvasGroup().TweenAlpha(alpha, seconds))
            .SetTarget(SceneObject)
            .Play();
    }

    private void OnPoppedOut()
    {
        Active = _isPoppingOut = false;
        SetLook(scale: 1, alpha: 1);
    }

    private void SetLook(float scale, float alpha)
    {
        Transform.LocalScale = new Vector3(scale, scale, 1);
        this.GetCanvasGroup().Alpha = alpha;
    }
}
