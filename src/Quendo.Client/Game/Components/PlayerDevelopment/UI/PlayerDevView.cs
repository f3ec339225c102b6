namespace Quendo.QRV.Components.PlayerDevelopment.UI;

/// <summary>A player card for the development facility, with the player's age in a box at its side.</summary>
public sealed class PlayerDevView : PlayerView
{
    /// <summary>
    /// In the units of the card's drawing: at the right, above the name, where the third marker would go. The
    /// development facility shows no more than two.
    /// </summary>
    private static readonly Rect AgeBox = new(136, 54, 40, 40);

    private static readonly Rect AgeCaption = new(138, 75, 36, 15);
    private static readonly Rect AgeNumber = new(138, 57, 36, 20);

    private readonly UIImage _ageBackgroundImg;
    private readonly UILabel _ageTitleLbl;
    private readonly UILabel _ageLbl;

    public PlayerDevView(string name)
        : base(name)
    {
        ShowPlayerAgeWarning = false;
        var card = PlayerViewB;
        _ageBackgroundImg = card.Put(
            new UIImage("AgeBackground", Assets.WhiteBoxWithShadow) { PreserveAspect = false },
            AgeBox
        );
        _ageTitleLbl = card.Put(
            CreateLabel("AgeTitle", Strings.Instance["PLAYER_AGE_STR"], FontStyle.Normal),
            AgeCaption
        );
        _ageTitleLbl.FontSize = UIDefaults.TEXT_SIZE_TINY;
        _ageLbl = card.Put(CreateLabel("Age", null, FontStyle.Bold), AgeNumber);
        _ageLbl.FontSize = UIDefaults.TEXT_SIZE_SMALLER;

        // Just above the frame, below the markers that the card puts on top.
        var place = FrameSiblingIndex + 1;
        foreach (var part in (UIView[])[_ageBackgroundImg, _ageTitleLbl, _ageLbl])
        {
            part.Transform.SiblingIndex = place++;
        }
    }

    public override void Update(IPlayerSummary? player)
    {
        base.Update(player);
        var age = player?.Age ?? 0;
        _ageLbl.Text = age.ToString("N0", CultureInfo.InvariantCulture);
        _ageBackgroundImg.Active = _ageTitleLbl.Active = _ageLbl.Active = age > 0;
    }

    /// <summary>Resets the card as a plain one, when the pool hands it out again.</summary>
    public void DoInitializePooledObject() => InitializePooledObject();

    private static UILabel CreateLabel(string name, string? text, FontStyle style) =>
        new(name, UIDefaults.BodyFont, text)
        {
            Alignment = TextAlignment.Center,
            BestFit = true,
            WordWrap = false,
            Color = Colors.BlackColor,
            FontStyle = style,
        };
}
