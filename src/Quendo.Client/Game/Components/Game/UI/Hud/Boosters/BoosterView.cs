/*
 * Shows one booster or event as a round picture over a plate with a countdown. BoostersView fills
 * it through Update, reuses it for other items and polls IsTimerDone.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The badge of a running booster or an acceleration event, with its countdown.</summary>
public sealed class BoosterView : UIView
{
    private readonly UIImage _timerBackgroundImg;
    private readonly BoosterImage _boosterImg;
    private readonly UILabel _startsLbl;
    private readonly UITickingLabel _tickingLbl;

    public BoosterView(string name)
        : base(name)
    {
        _timerBackgroundImg = Add(HudParts.CreateTimerBackground());
        _boosterImg = Add(new BoosterImage("BoosterClock", GeneralSprite.XpGain));
        _startsLbl = Add(
            new UILabel("StartsIn", UIDefaults.BodyFont, Strings.Instance["SYN_MATCH_STARTS_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_TINYER,
                FontStyle = FontStyle.Bold,
                Color = Colors.BrightYellowColor,
                BestFit = true,
                Active = false,
            }
        );
        _startsLbl.SetShadow(Colors.BlackColor);
        _tickingLbl = Add(HudParts.CreateTimer());
        Click = SceneObject.AddPlainButton().Clicked;
    }

    public Signal Click { get; }
    public bool IsTimerDone => _tickingLbl.IsDone;

    public void Update(LocalAsset icon, long endTime, bool showStartLabel)
    {
        _boosterImg.Update(ArgChecker.NotNull(icon));
        _tickingLbl.EndTime = endTime;
        // The label changes the height of the plate, so a new layout is made only when it appears
        // or goes.
        if (_startsLbl.Active != showStartLabel)
        {
            _startsLbl.Active = showStartLabel;
            PerformLayout();
        }
    }

    protected override void Layout()
    {
        // The picture is a square as wide as the view, set against its top: in a 42 by 54 cell it
        // spans 12 to 54.
        _boosterImg.SetFrame(0, Height - Width, Width, Width);
        var plateHeight = (_startsLbl.Active ? 21 : 12).ScaleHiDpi();
        // In that cell a 12 unit plate spans 4.8 to 16.8, with 60% of it below the picture. With
        // the label the plate is 21 high and spans -0.6 to 20.4, which leaves room for the label
        // at 8.4 above the timer at 0.4.
        _timerBackgroundImg.SetFrame(0, _boosterImg.Bottom - (0.6f * plateHeight), Width, plateHeight);
        var inset = 2.ScaleHiDpi();
        _startsLbl.SetFrame(inset, _timerBackgroundImg.Top - 12.ScaleHiDpi(), Width - (2 * inset), 11.ScaleHiDpi());
        _tickingLbl.SetFrame(inset / 2, _timerBackgroundImg.Bottom + 1.ScaleHiDpi(), Width - inset, 10.ScaleHiDpi());
        base.Layout();
    }
}
