/*
 * Shows a team's formation and team style side by side, each as a picture over its name. The
 * pictures start hidden, and Update reveals them once there is a formation to show. Layout hands
 * each half of the width to LayoutHalf, so both sides keep the same arrangement.
 */
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.QRV.UI;

/// <summary>One side's set-up for a match: its formation on the left, its team style on the right.</summary>
public sealed class MatchTeamInfoView : UIView
{
    private const float Margin = 2.5f;
    private const float PictureShare = 0.6f;
    private const float NameShare = 0.3f;

    private readonly UIImage _bgImg;
    private readonly FormationOptionView _formationView;
    private readonly UILabel _formationLbl;
    private readonly UIImage _teamStyleImg;
    private readonly UILabel _teamStyleLbl;

    public MatchTeamInfoView(string name)
        : base(name)
    {
        _bgImg = Add(new UIImage("Bg", Assets.RoundedBlackBox) { PreserveAspect = false });
        _formationView = Add(new FormationOptionView("FormationImg", isSelectable: false) { Active = false });
        _formationLbl = Add(
            new UILabel("FormationName", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_EXTRA_TINY,
                BestFit = true,
            }
        );
        _teamStyleImg = Add(new UIImage("TeamStyleImg") { Active = false }.PivotAtCenter());
        _teamStyleLbl = Add(
            new UILabel("TeamStyleName", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_EXTRA_TINY,
                BestFit = true,
            }
        );
    }

    public void Update(MatchTeamData? teamData)
    {
        // Without data or a formation nothing changes: a fresh view stays blank but for its
        // background, and a filled one keeps what it last showed.
        if (teamData is null or { Formation: Formation.None })
        {
            return;
        }

        var (formation, style) = (teamData.Formation, teamData.TeamStyle);
        _formationView.Active = true;
        _formationView.Update("", Assets.GetFormationAsset(formation), false, false, false, 0);
        _formationLbl.Text = TycoonHelper.Startup.FormationsData.GetFormationData(formation)?.Name;

        // A team can have a formation but no style; the right half is then hidden, and a later
        // style turns it on again.
        _teamStyleImg.Active = _teamStyleLbl.Active = style != TeamStyle.None;
        if (style != TeamStyle.None)
        {
            _teamStyleImg.LoadImageAsync(Assets.GetTeamStyleAsset(style));
            _teamStyleLbl.Text = TycoonHelper.Startup.TeamStylesData.GetTeamStyleData(style).Name;
        }
    }

    protected override void Layout()
    {
        _bgImg.SetFrame(0, 0, Width, Height);
        LayoutHalf(_formationView, _formationLbl, 0);
        LayoutHalf(_teamStyleImg, _teamStyleLbl, Width / 2);
        base.Layout();
    }

    private void LayoutHalf(UIView picture, UILabel name, float left)
    {
        var (half, margin, side) = (Width / 2, Margin.ScaleHiDpi(), PictureShare * Height);
        name.SetFrame(left + (margin / 2), margin / 2, half - margin, NameShare * Height);
        // Stands on the name, centred in its half: in an unscaled view of 200 by 100 the square is
        // 60 wide, starts 20 into the half and reaches from 31.25 to 91.25.
        picture.SetFrame(left + ((half - side) / 2), name.Top, side, side);
    }
}
