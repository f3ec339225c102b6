/*
 * Fills one row from a bribe, in one of two arrangements that _bribeSucceed selects. Update sets
 * that flag from the event's type, chooses the texts and pictures, and lays the row out again;
 * LayoutEvent reads the flag to decide which side the player's face and the opponent's portrait
 * take. OnActionClick opens the opponent's city on the Bribe tab.
 */
namespace Quendo.QRV.Components.PastEvents.UI;

/// <summary>A row of the log for a bribe: one of the club's players bought in a match, or an offer that he turned down.</summary>
public sealed class BribeEventCellView : PastEventCellView
{
    private const float IconSide = 22;
    private const float FaceHeight = 45;
    private const float ReleasedWidth = 46;
    private const float PortraitSide = 40;

    private static readonly ILog Log = LogManager.GetLogger(typeof(BribeEventCellView));

    private readonly PlayerAvatarView _avatarImg;
    private readonly PlayerReleasedView _releasedPlayerImg;
    private readonly TycoonView _tycoonImg;
    private readonly UIImage _eventIconImg;
    private bool _bribeSucceed;
    private PlayerBribeEvent? _bribeEvent;

    public BribeEventCellView(string name)
        : base(name)
    {
        _actionBtn.Text = Strings.Instance["PAST_EVENTS_ACTION_RETALIATE"];
        _avatarImg = AddFace();
        _releasedPlayerImg = AddReleasedMarker();
        _tycoonImg = AddPortrait();
        _eventIconImg = Add(new UIImage("EventIcon", GeneralSprite.Bribe));
    }

    public override void Update(int index, InGameEvent evnt)
    {
        base.Update(index, evnt);
        _bribeEvent = evnt as PlayerBribeEvent;
        if (_bribeEvent is null)
        {
            return;
        }

        _bribeSucceed = evnt.Type == InGameEventType.PLAYER_BRIBED_IN_MATCH;
        // An opponent whose id has no characters is treated like a missing one, here and in
        // OnActionClick.
        var opponent = _bribeEvent.OpponentTycoon is { Id.Length: > 0 } known ? known : null;
        var player = _bribeEvent.PlayerSummary;
        _avatarImg.Active = player is not null;
        _releasedPlayerImg.Active = player is null;
        if (player is not null)
        {
            _avatarImg.Update(player);
        }

        // A bribe that succeeded shows the button only if the opponent is known. A rejected one
        // keeps the button either way, and the portrait needs a known opponent in both cases.
        var showOpponent = !_bribeSucceed || opponent is not null;
        _actionBtn.Active = showOpponent;
        _tycoonImg.Active = showOpponent && opponent is not null;
        if (opponent is not null)
        {
            _tycoonImg.Update(opponent);
        }

        // The title is the event's name when a bribe succeeded and the opponent is known, for the
        // opponent is then named in the description. Otherwise it is the opponent's full name, or
        // blank if there is none.
        _titleLbl.Text = _bribeSucceed && opponent is not null ? evnt.Name ?? "" : opponent?.FullName ?? "";
        _descriptionLbl.Text = _bribeSucceed
            ? opponent is not null
                ? Strings.Instance["PAST_EVENTS_BRIBE_IN_MATCH_STR"].FormatSafe(opponent.FullName)
                : Strings.Instance["PAST_EVENTS_BRIBE_IN_MATCH_NO_TEAM_STR"]
            : Strings.Instance["PAST_EVENTS_BRIBE_REJECTED_STR"].FormatSafe(evnt.Name ?? "");
        // The two outcomes place their pictures differently, so a reused row must be laid out
        // again when its event changes.
        PerformLayout();
    }

    protected override void OnActionClick()
    {
        Log.Info("Action click");
        // The button can be showing on a rejected bribe without a known opponent, and such a click
        // ends here.
        if (_bribeEvent?.OpponentTycoon is not { Id.Length: > 0 } opponent)
        {
            Log.Warn("Missing tycoon data, ignoring click");
            return;
        }

        Context.Invoke(
            this,
            new ShowCityEventArgs(opponent.Id, opponent.Type, silent: false, withUid: false)
            {
                ItemsTab = ItemCategory.Bribe,
            }
        );
    }

    protected override void LayoutEvent()
    {
        var icon = IconSide.ScaleHiDpi();
        // The icon's right edge lies 55 past the date: at a side of 22 it starts 33 past it,
        // before scaling.
        _eventIconImg.SetFrame(DateRight + 55.ScaleHiDpi() - icon, 0, icon, icon);
        _avatarImg.UpdateSizeByHeight(FaceHeight.ScaleHiDpi());
        _tycoonImg.Size = new Vector2(PortraitSide, PortraitSide).ScaleHiDpi();
        // After a success the face stands by the date and the portrait by the button; after a
        // rejection they change places.
        if (_bribeSucceed)
        {
            _tycoonImg.CenterVertically(_actionBtn.Left - _tycoonImg.Width - 10.ScaleHiDpi(), Height);
            _avatarImg.CenterVertically(DateRight, Height);
        }
        else
        {
            _tycoonImg.CenterVertically(DateRight + 5.ScaleHiDpi(), Height);
            _avatarImg.CenterVertically(_actionBtn.Left - _avatarImg.Width - 5.ScaleHiDpi(), Height);
        }

        _tycoonImg.PerformLayout();
        _avatarImg.PerformLayout();
        _releasedPlayerImg.UpdateSizeByWidth(ReleasedWidth.ScaleHiDpi());
        // The marker takes the face's centre, so the face is sized and placed first even when it
        // is hidden.
        _releasedPlayerImg.LocalPosition = _avatarImg.CenterInParent() - (_releasedPlayerImg.Size / 2);
        // The texts end at whichever picture stands on the button's side.
        LayoutTextsBetween(_eventIconImg.Right, _bribeSucceed ? _tycoonImg.Left : _avatarImg.Left);
    }
}
