/*
 * Holds a club emblem and a syndicate emblem over a black plate, with one name label for either.
 * Each Update passes its control, emblem and name to Show, which makes that control visible and
 * hides the other. Neither emblem is visible before the first Update.
 */
namespace Quendo.QRV.UI;

/// <summary>One side's plate on the scoreboard: a club's or a syndicate's emblem above its name.</summary>
internal sealed class ScoreboardSideView : UIView
{
    private const float CrestShare = 0.7f;
    private const float FlagShare = 0.5f;

    private readonly UIImage _bgImg;
    private readonly UILabel _nameLbl;
    private readonly EmblemControl _emblemCtrl;
    private readonly SyndicateEmblemControl _syndicateEmblemCtrl;

    public ScoreboardSideView(string side)
        : base(side)
    {
        _bgImg = Add(
            new UIImage($"{side}Bg", GeneralSprite.WhiteSquare) { Color = Color.Black, PreserveAspect = false }
        );
        _nameLbl = Add(new UILabel($"{side}ClubName", UIDefaults.BodyFont) { BestFit = true });
        _emblemCtrl = EmblemControl.CreateEmblem($"{side}Emblem", clickEnabled: true, this);
        _syndicateEmblemCtrl = SyndicateEmblemControl.CreateEmblem($"{side}SyndicateEmblem", clickEnabled: true, this);
        _emblemCtrl.Active = _syndicateEmblemCtrl.Active = false;
    }

    public void Update(TycoonSummary tycoon) => Show(_emblemCtrl, tycoon.ClubEmblem, tycoon.ClubName);

    public void Update(SyndicateSummary syndicate) => Show(_syndicateEmblemCtrl, syndicate.Emblem, syndicate.Name);

    protected override void Layout()
    {
        _bgImg.SetFrame(0, 0, Width, Height);
        _emblemCtrl.UpdateSizeByHeight(CrestShare * Height);
        _emblemCtrl.CenterAcross(Width, Height - _emblemCtrl.Height);
        _syndicateEmblemCtrl.UpdateSizeByHeight(FlagShare * Height);
        // Centred on the club emblem, which therefore has to be sized and placed first, even while
        // hidden. At a height of 100 the club emblem spans 30 to 100 and this one 40 to 90.
        _syndicateEmblemCtrl.CenterOn(_emblemCtrl, _syndicateEmblemCtrl.Size);
        _nameLbl.Size = new Vector2(Width - 2.ScaleHiDpi(), (1 - CrestShare) * Height);
        _nameLbl.CenterAcross(Width, 1.ScaleHiDpi());
        base.Layout();
    }

    private void Show(EmblemControlBase control, IEmblem? emblem, string? name)
    {
        _emblemCtrl.Active = control == _emblemCtrl;
        _syndicateEmblemCtrl.Active = control == _syndicateEmblemCtrl;
        control.SetEmblem(emblem);
        // Breaks the name at its first space, so "North End Rovers" becomes "North" over "End
        // Rovers"; null gives an empty label.
        _nameLbl.Text = string.Join('\n', (name ?? "").Split(' ', 2));
    }
}
