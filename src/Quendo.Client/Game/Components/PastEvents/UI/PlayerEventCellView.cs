/*
 * Shows news about a player as a list row, in one of two forms: with a player summary it has the
 * face and the action button, without one the released marker and label in their places. Update
 * chooses the form, then fills the description and icons by the concrete event type and lays the
 * row out at once. OnActionClick opens the profile of the player kept from the last Update.
 * LayoutEvent places the badge and the broken item in one shared slot before the button.
 */
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.PlayerProfile.UI;

namespace Quendo.QRV.Components.PastEvents.UI;

/// <summary>A row of the log for a player's news: a badge won, a development done, an injury healed or an item broken.</summary>
public sealed class PlayerEventCellView : PastEventCellView
{
    private const float FaceHeight = 45;
    private const float ReleasedWidth = 46;
    private const float IconHeight = 22;
    private const float PictureSide = 45;
    private const float BadgeWidth = 28;
    private const float ReleasedLabelWidth = 80;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayerEventCellView));

    private readonly PlayerAvatarView _avatarImg;
    private readonly PlayerReleasedView _releasedPlayerImg;
    private readonly UIImage _eventIconImg;
    private readonly UIImage _brokenItemImg;
    private readonly PlayerBadgeView _badgeImg;
    private readonly UILabel _releasedLbl;
    /// <summary>
    /// Set anew on each Update, and null for an event that is not about a player; OnActionClick
    /// reads the player and the badge from it.
    /// </summary>
    private IInGamePlayerEvent? _playerEvent;

    public PlayerEventCellView(string name)
        : base(name)
    {
        _actionBtn.Text = Strings.Instance["PAST_EVENTS_ACTION_PLAYER"];
        _avatarImg = AddFace();
        _releasedPlayerImg = AddReleasedMarker();
        _eventIconImg = Add(new UIImage("EventIcon", GeneralSprite.OrangeInjury));
        _brokenItemImg = Add(new UIImage("BrokenItem"));
        _badgeImg = Add(new PlayerBadgeView("Badge"));
        _releasedLbl = Add(
            new UILabel("Released", UIDefaults.HeaderFont, Strings.Instance["PAST_EVENTS_PLAYER_RELEASED_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                Color = Colors.YellowColor,
            }
        );
    }

    public override void Update(int index, InGameEvent evnt)
    {
        base.Update(index, evnt);
        _playerEvent = evnt as IInGamePlayerEvent;
        if (_playerEvent is null)
        {
            return;
        }

        var player = _playerEvent.PlayerSummary;
        // A missing summary stands for a released player: there is no profile to open, so the
        // button goes together with the face.
        _avatarImg.Active = _actionBtn.Active = player is not null;
        _releasedPlayerImg.Active = _releasedLbl.Active = player is null;
        if (player is not null)
        {
            _avatarImg.Update(player);
        }

        _titleLbl.Text = evnt.Name ?? "";
        // Badge and broken item are reset before the switch because a reused row may still show
        // either; only the broken item's case can bring its picture back.
        _badgeImg.Active = _playerEvent is PlayerNewBadgeEvent;
        _brokenItemImg.Active = false;
        switch (_playerEvent)
        {
            case PlayerNewBadgeEvent badge:
                _badgeImg.Update(badge.BadgeId);
                _eventIconImg.Active = false;
                _descriptionLbl.Text = Strings
                    .Instance["PAST_EVENTS_PLAYER_BADGE_STR"]
                    .FormatSafe(TycoonHelper.Startup.PlayerBadgesData.GetBadgeDataById(badge.BadgeId)?.Name ?? "");
                break;
            case PlayerDevCompleteEvent development:
                _eventIconImg.ShowOrHide(PastEventsSprite.UpgradeIc);
                _descriptionLbl.Text = Strings.Instance["PAST_EVENTS_PLAYER_DEV_STR"].FormatSafe(development.Level);
                break;
            case PlayerInjuryRecoveredEvent recovery:
                var injury = TycoonHelper.Startup.InjuriesData.GetInjuryData(recovery.InjuryTypeId);
                _eventIconImg.ShowOrHide(injury is null ? null : Assets.GetInjuryIcon(injury.InjuryType));
                _descriptionLbl.Text = TextJoining.WithName(
                    Strings.Instance["PAST_EVENTS_PLAYER_RECOVER_STR"],
                    injury?.Name ?? ""
                );
                break;
            case PlayerItemBrokenEvent broken:
                _eventIconImg.ShowOrHide(GeneralSprite.ItemDurabilityRed);
                _brokenItemImg.ShowOrHide(ItemPicture(broken.ItemTypeId));
                _descriptionLbl.Text = Strings.Instance["PAST_EVENTS_ITEM_BROKE_STR"];
                break;
        }

        // The room for the texts depends on which pictures were just made active, so the row is
        // laid out again after the switch.
        PerformLayout();
    }

    protected override void OnActionClick()
    {
        Log.Info("Action click");
        // Covers both an event that is not about a player and a player who was released, as either
        // leaves no summary.
        if (_playerEvent?.PlayerSummary is not { } player)
        {
            Log.Warn("Player was released, ignoring click");
            return;
        }

        // The badge's type is needed to open the badges tab at the right place. A badge id missing
        // from the tables gives null, and the click then opens the plain profile, as it does for
        // other events.
        var badge = _playerEvent is PlayerNewBadgeEvent newBadge
            ? TycoonHelper.Startup.PlayerBadgesData.GetBadgeDataById(newBadge.BadgeId)
            : null;
        Context.Invoke(
            this,
            badge is null
                ? new ShowPlayerProfileEventArgs(player, "pa")
                : new ShowPlayerProfileEventArgs(player, "pa", PlayerProfileTab.BadgesV2, badge.Type)
        );
    }

    protected override void LayoutEvent()
    {
        _avatarImg.UpdateSizeByHeight(FaceHeight.ScaleHiDpi());
        _avatarImg.CenterVertically(DateRight + 5.ScaleHiDpi(), Height);
        _avatarImg.PerformLayout();
        _releasedPlayerImg.UpdateSizeByWidth(ReleasedWidth.ScaleHiDpi());
        // The marker is centred on the face, which must be sized and placed first, even while it
        // is inactive.
        _releasedPlayerImg.LocalPosition = _avatarImg.CenterInParent() - (_releasedPlayerImg.Size / 2);
        var icon = IconHeight.ScaleHiDpi();
        // Without a known sprite size there are no proportions to work from, so the icon becomes a
        // square of 22 before scaling.
        if (_eventIconImg.SpriteOriginalSize is { X: > 0, Y: > 0 })
        {
            _eventIconImg.UpdateSizeByHeight(icon);
        }
        else
        {
            _eventIconImg.Size = new Vector2(icon, icon);
        }

        // Puts the icon's right edge 5 beyond the face's right edge whatever the icon's width, so
        // it overlaps the face's side.
        _eventIconImg.LocalPosition = new Vector2(
            _avatarImg.Right - _eventIconImg.Width + 5.ScaleHiDpi(),
            _dateTitle.Bottom
        );
        // This slot is placed even when no item is shown, because the badge is centred on it and
        // the texts may end at it. Before scaling it starts 57 before the button, 45 for the
        // picture and 12 for the gap.
        var picture = PictureSide.ScaleHiDpi();
        _brokenItemImg.Size = new Vector2(picture, picture);
        _brokenItemImg.CenterVertically(_actionBtn.Left - picture - 12.ScaleHiDpi(), Height);
        _badgeImg.UpdateSizeByWidth(BadgeWidth.ScaleHiDpi());
        _badgeImg.LocalPosition = _brokenItemImg.CenterInParent() - (_badgeImg.Size / 2);
        // The label takes the spot of the button, which the base class has already placed and
        // which is inactive whenever the label shows.
        _releasedLbl.CenterOn(_actionBtn, new Vector2(ReleasedLabelWidth.ScaleHiDpi(), 1.5f * _actionBtn.Height));
        // The texts stop at the slot when it holds a badge or an item, and otherwise run on to the
        // button, gaining 57 before scaling.
        var end = _badgeImg.Active || _brokenItemImg.Active ? _brokenItemImg.Left : _actionBtn.Left;
        LayoutTextsBetween(_eventIconImg.Right, end);
    }
}
