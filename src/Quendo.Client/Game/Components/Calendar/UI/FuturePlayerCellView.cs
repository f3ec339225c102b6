/*
 * Serves two kinds of event, a recovery from injury and a completed development, through two
 * overloads of Update. The grid reuses cells of this type for both kinds, so each overload has to
 * set the timer text, the description and the state of both badges. ShowPlayer fills the shared
 * name and avatar, and LayoutEvent starts the texts after the badge in use.
 */
namespace Quendo.QRV.Components.Calendar.UI;

/// <summary>A row of the calendar for a player who comes back from an injury or finishes a development.</summary>
public sealed class FuturePlayerCellView : BaseFutureCellView
{
    private readonly PlayerAvatarView _avatarImg;
    private readonly UIImage _injuryImg;
    private readonly UIImage _upgradeImg;

    public FuturePlayerCellView(string name)
        : base(name)
    {
        _avatarImg = Add(new PlayerAvatarView("Avatar", PlayerSummary.Default.Avatar, Colors.BlackColor));
        _injuryImg = Add(new UIImage("Injury", GeneralSprite.OrangeInjury));
        _upgradeImg = Add(new UIImage("Upgrade", PastEventsSprite.UpgradeIc));
    }

    public void Update(bool withBackground, PlayerInjuryRecoveredEvent ev)
    {
        ArgChecker.AssertArgNotNull(ev);
        ShowPlayer(ev.PlayerSummary);
        _endTimeTitle.Text = Strings.Instance["CALENDAR_PLAYER_INJURY_TIMER_STR"];
        _upgradeImg.Active = false;
        var injury = TycoonHelper.Startup.InjuriesData.GetInjuryData(ev.InjuryTypeId);
        _descriptionLbl.Text = TextJoining.WithName(Strings.Instance["CALENDAR_PLAYER_INJURY_STR"], injury?.Name ?? "");
        // An injury type missing from the tables passes null here, and its name is left out of the
        // description above.
        _injuryImg.ShowOrHide(injury is null ? null : Assets.GetInjuryIcon(injury.InjuryType));
        base.Update(withBackground, ev);
        PerformLayout();
    }

    public void Update(bool withBackground, PlayerDevCompleteEvent ev)
    {
        ArgChecker.AssertArgNotNull(ev);
        ShowPlayer(ev.PlayerSummary);
        _endTimeTitle.Text = Strings.Instance["CALENDAR_PLAYER_DEV_TIMER_STR"];
        _upgradeImg.Active = true;
        _injuryImg.Active = false;
        _descriptionLbl.Text = Strings.Instance["CALENDAR_PLAYER_DEV_STR"].FormatSafe(ev.Level);
        base.Update(withBackground, ev);
        PerformLayout();
    }

    protected override void LayoutEvent()
    {
        _avatarImg.UpdateSizeByHeight(45.ScaleHiDpi());
        _avatarImg.CenterVertically(_sidePadding - 4.ScaleHiDpi(), Height);
        _avatarImg.PerformLayout();
        _injuryImg.SetFrame(_sidePadding + 38.ScaleHiDpi(), _avatarImg.Bottom, 17.5f.ScaleHiDpi(), 22.ScaleHiDpi());
        _upgradeImg.SetFrame(_sidePadding + 36.ScaleHiDpi(), _avatarImg.Bottom, 22.ScaleHiDpi(), 22.ScaleHiDpi());
        // The injury badge ends at 38 + 17.5 = 55.5 past the padding and the upgrade badge at 36 +
        // 22 = 58. With neither active, the texts still start after the upgrade badge's frame,
        // which is why both frames are set every time.
        LayoutTextsBetween(_injuryImg.Active ? _injuryImg : _upgradeImg, _endTimeTitle);
    }

    private void ShowPlayer(IPlayerSummary? player)
    {
        _titleLbl.Text = player?.FullName ?? "";
        if (player is not null)
        {
            _avatarImg.Update(player);
            _avatarImg.UpdateInjury(player.Injury);
        }
    }
}
