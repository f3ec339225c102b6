/*
 * Fills one row from an attack on a player or on a facility, and lets the owner answer it. Update
 * keeps the event in _attackEvent, picks the pictures and texts by its type, and decides whether
 * the button is enabled. LayoutEvent then places things by what Update left active, and
 * OnActionClick reads the kept event to open the opponent's city.
 */
namespace Quendo.QRV.Components.PastEvents.UI;

/// <summary>A row of the log for a rival's attack on a player or a facility, with a button to strike back.</summary>
public sealed class AttackEventCellView : PastEventCellView
{
    private const float PortraitSide = 40;
    private const float PictureSide = 45;
    private const float ReleasedWidth = 46;

    private static readonly ILog Log = LogManager.GetLogger(typeof(AttackEventCellView));

    private readonly TycoonView _tycoonImg;
    private readonly PlayerAvatarView _avatarImg;
    private readonly PlayerReleasedView _releasedPlayerImg;
    private readonly UIImage _itemImg;
    private IInGameAttackEvent? _attackEvent;

    public AttackEventCellView(string name)
        : base(name)
    {
        _actionBtn.Text = Strings.Instance["PAST_EVENTS_ACTION_RETALIATE"];
        _tycoonImg = AddPortrait();
        _avatarImg = AddFace();
        _releasedPlayerImg = AddReleasedMarker();
        _itemImg = Add(new UIImage("Item"));
    }

    public override void Update(int index, InGameEvent evnt)
    {
        base.Update(index, evnt);
        // An event of another kind leaves this null and gets only the base's update.
        _attackEvent = evnt as IInGameAttackEvent;
        if (_attackEvent is null)
        {
            return;
        }

        var opponent = _attackEvent.OpponentTycoon;
        _tycoonImg.Active = opponent is not null;
        if (opponent is not null)
        {
            _tycoonImg.Update(opponent);
        }

        _titleLbl.Text = opponent?.FullName ?? "";
        // Striking back is enabled only while the player looks at his own club, and only against a
        // known opponent other than himself. With no club selected, the comparison with true gives
        // false.
        _actionBtn.Enabled =
            TycoonHelper.Selected()?.IsMe == true && opponent is not null && opponent.Id != TycoonHelper.Me()?.Id;
        // This is null for a facility attack as well as for a player without a summary, so the
        // next lines test the type too. An attack on a player shows either the face or the
        // released marker; an attack on a facility shows neither.
        var player = (_attackEvent as PlayerWasAttackedEvent)?.PlayerSummary;
        _avatarImg.Active = _attackEvent is PlayerWasAttackedEvent && player is not null;
        _releasedPlayerImg.Active = _attackEvent is PlayerWasAttackedEvent && player is null;
        // Hidden first because only the facility case below sets the picture; a row used before
        // for a facility would otherwise keep it.
        _itemImg.Active = false;
        switch (_attackEvent)
        {
            case PlayerWasAttackedEvent attack:
                if (player is not null)
                {
                    _avatarImg.Update(player);
                }

                _descriptionLbl.Text = Strings
                    .Instance[attack.Result ? "PAST_EVENTS_ATTACK_PLAYER_STR" : "PAST_EVENTS_ATTACK_PLAYER_FAILED_STR"]
                    .FormatSafe(evnt.Name ?? "");
                break;
            case FacilityWasAttackedEvent vandalism:
                _itemImg.ShowOrHide(ItemPicture(vandalism.ItemTypeId));
                _descriptionLbl.Text = Strings
                    .Instance[vandalism.Result ? "PAST_EVENTS_VANDALIZED_STR" : "PAST_EVENTS_VANDALIZED_FAILED_STR"]
                    .FormatSafe(GetFacilityName() ?? "");
                break;
        }
    }

    /// <summary>The name of the facility that a vandalism was aimed at.</summary>
    public string? GetFacilityName() =>
        InGameEvent is { } evnt && FindFacilityLevel(evnt, Log) is { } level
            ? TycoonHelper.GetFacilityData(level.FacilityType)?.Name
            : null;

    protected override void OnActionClick()
    {
        Log.Info("Action click");
        if (_attackEvent?.OpponentTycoon is not { } opponent)
        {
            Log.Warn("Missing attack data, ignoring click");
            return;
        }

        // The answer is in kind: an attack on a player opens the Attack tab, one on a facility the
        // Vandalize tab.
        Context.Invoke(
            this,
            new ShowCityEventArgs(opponent.Id, opponent.Type, silent: false, withUid: false)
            {
                ItemsTab = _attackEvent is PlayerWasAttackedEvent ? ItemCategory.Attack : ItemCategory.Vandalize,
            }
        );
    }

    protected override void LayoutEvent()
    {
        _tycoonImg.Size = new Vector2(PortraitSide, PortraitSide).ScaleHiDpi();
        _tycoonImg.CenterVertically(DateRight + 5.ScaleHiDpi(), Height);
        _tycoonImg.PerformLayout();
        var picture = PictureSide.ScaleHiDpi();
        // The item picture is the anchor for this spot even when hidden. The face and the released
        // marker are centred on it, so it must be sized and placed before them.
        _itemImg.Size = new Vector2(picture, picture);
        _itemImg.CenterVertically(_actionBtn.Left - picture - 12.ScaleHiDpi(), Height);
        _avatarImg.UpdateSizeByHeight(picture);
        _avatarImg.LocalPosition = _itemImg.CenterInParent() - (_avatarImg.Size / 2);
        _avatarImg.PerformLayout();
        _releasedPlayerImg.UpdateSizeByWidth(ReleasedWidth.ScaleHiDpi());
        _releasedPlayerImg.LocalPosition = _itemImg.CenterInParent() - (_releasedPlayerImg.Size / 2);
        // With no picture shown, the texts may run on to the button.
        var picturesShown = _itemImg.Active || _avatarImg.Active || _releasedPlayerImg.Active;
        LayoutTextsBetween(_tycoonImg.Right, picturesShown ? _itemImg.Left : _actionBtn.Left);
    }
}
