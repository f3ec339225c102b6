namespace Quendo.QRV.Components.FreeTransfer.UI;

/// <summary>The strip with a player's age, and a warning sign for one who is past his best.</summary>
public sealed class PlayerAgeTitle : TitleView
{
    private const float CaptionGap = 4;
    private const float CaptionSmallerBy = 4;

    private readonly UILabel _ageLbl;
    private readonly UIImage _warnImg;

    public PlayerAgeTitle(string name, FontAsset? font)
        : base(name, font, text: null)
    {
        LabelObj.WordWrap = false;
        _ageLbl = Add(
            new UILabel("Age", font, Strings.Instance["PLAYER_AGE_STR"]) { BestFit = true, WordWrap = false }
        );
        _warnImg = Add(new UIImage("Warning", GeneralSprite.WarningYellow) { Active = false });
        _warnImg.FlipY();
    }

    /// <summary>The strip becomes a button when this is first read.</summary>
    public Signal Click => SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked;

    /// <summary>The size of the number. The caption is a little smaller.</summary>
    public float FontSize
    {
        get => LabelObj.FontSize;
        set => (LabelObj.FontSize, _ageLbl.FontSize) = (value, value - MathF.Floor(CaptionSmallerBy.ScaleHiDpi()));
    }

    public override Color Color
    {
        get => base.Color;
        set => base.Color = _ageLbl.Color = value;
    }

    public bool ShowWarn
    {
        get => _warnImg.Active;
        set => _warnImg.Active = value;
    }

    /// <summary>Shows a player's age and whether it tells on him. An unknown age hides the strip.</summary>
    public void Update(IPlayerSummary player)
    {
        Active = player.Age > 0;
        Text = player.Age.ToString(CultureInfo.InvariantCulture);
        ShowWarn = TycoonHelper.ShouldShowAgeMalusWarning(player);
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        var gap = CaptionGap.ScaleHiDpi();
        LabelObj.Size = LabelObj.PreferredSize;
        var room = Width - LabelObj.Width - Padding.Horizontal - gap;
        _ageLbl.Size = new Vector2(Math.Min(room, _ageLbl.PreferredSize.X), LabelObj.Height);

        var group = new Vector2(_ageLbl.Width + gap + LabelObj.Width, LabelObj.Height);
        var shift = ShiftTextPosition + new Vector2(Padding.Left - Padding.Right, Padding.Bottom - Padding.Top);
        var (first, second) = UIDefaults.IsRTL ? (LabelObj, _ageLbl) : (_ageLbl, LabelObj);
        first.LocalPosition = ((Size - group) / 2) + shift;
        second.LocalPosition = new Vector2(first.Right + gap, first.Bottom);

        _warnImg.Size = new Vector2(23, 24).ScaleHiDpi();
        var corner = UIDefaults.IsRTL ? -3.ScaleHiDpi() : Width + 3.ScaleHiDpi();
        _warnImg.LocalPosition = new Vector2(corner - (_warnImg.Width / 2), -2.ScaleHiDpi());
    }
}
