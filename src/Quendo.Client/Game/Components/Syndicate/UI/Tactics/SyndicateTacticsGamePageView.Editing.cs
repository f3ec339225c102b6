/*
 * Controls who may edit the syndicate's tactics and lays out the page. RefreshEditMode reads the
 * editing lock and the server time, keeps the holder of a running lock in _editor and switches
 * buttons and countdowns to match. OnMoveRefused explains a refusal from that same state, so its
 * answer is as fresh as the last refresh. Clicks on Edit and Change players are passed on as
 * events through Context, whereas a new formation is written straight into the builder before
 * pitch and totals are refreshed.
 */
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.QRV.Components.Syndicate.UI;

public sealed partial class SyndicateTacticsGamePageView
{
    private const float EmblemWidth = 50;
    private const float CountdownWidth = 112;
    private const float EditTimeoutHeight = 35;
    private const float LockedTimeoutHeight = 50;
    private const float EditTimeoutGap = 7;

    /// <summary>How far the countdowns reach past the page's right edge, behind the screen's border.</summary>
    private const float CountdownOverhang = 0;
    private const float TopButtonWidth = 80;
    private const float ChangePlayersWidth = 120;
    private const float ChangePlayersInset = 5;

    /// <summary>
    /// False as well when there is no syndicate, when it is not a SyndicateData, or when the user
    /// has no member entry, because the pattern fails on null.
    /// </summary>
    private bool IsFullMember => _syndicate is SyndicateData { MeMember.Role: not SyndicateRole.PENDING };

    /// <summary>Shows the lock as it stands, and answers whether the user may edit now.</summary>
    private bool RefreshEditMode()
    {
        var now = Context.CurrentServerTime;
        var canEdit = false;
        // Cleared first, so that a lock that has run out or been given up does not linger for
        // OnMoveRefused.
        _editor = null;
        // Only an officer gets to see a lock, and it holds strictly before its expiration time: at
        // that very moment the page already counts as unlocked.
        if (
            _syndicate is SyndicateData { MeOfficer: true } full
            && full.Editor is { } editor
            && now < editor.EditTacticsExpirationTime
        )
        {
            _editor = editor;
            canEdit = editor == full.MeMember;
            _editTimeout.Active = canEdit;
            // One countdown shows at a time: the user's own remaining time, or that of the officer
            // who holds the lock.
            _editLockedTimeout.Active = _editTimeout.Active == false;
            _changeFormationBtn.Active = canEdit;
            (canEdit ? _editTimeout : _editLockedTimeout).Update(editor.EditTacticsExpirationTime);
            if (!canEdit)
            {
                _editLockedTimeout.Text = Strings
                    .Instance["SYN_TACTICS_EDITOR_STR"]
                    .FormatSafe("\n" + editor.TycoonSummary.FirstName);
            }

            // Both stay hidden during a lock, for its holder too, who gets the formation button
            // instead.
            _changePlayersBtn.Active = _editBtn.Active = false;
        }
        else
        {
            // Without a lock, full members may change players and officers may start editing. A
            // match in progress disables these buttons but leaves them visible, and OnMoveRefused
            // relies on that difference.
            var inProgress = IsMatchInProgress(now);
            _changePlayersBtn.Active = IsFullMember;
            _changePlayersBtn.Enabled = !inProgress;
            _editBtn.Active = _syndicate is SyndicateData { MeOfficer: true };
            _editBtn.Enabled = !inProgress;
            _changeFormationBtn.Active = _editTimeout.Active = _editLockedTimeout.Active = false;
        }

        _emblemCtrl.SetEmblem(_syndicate?.Emblem);
        Log.InfoFormat("Enable tactics edit: {0}", canEdit);
        SetNeedsLayout();
        return canEdit;
    }

    /// <summary>
    /// The next match counts as running once its start time has passed; with no next match the
    /// answer is false.
    /// </summary>
    private bool IsMatchInProgress(long now) => _syndicate?.NextMatch is { } match && match.Time < now;

    private void RefreshFormationStats(bool animated)
    {
        if (_tacticsBuilder is { } builder)
        {
            // Any member entry is enough here, a pending one included, unlike in IsFullMember.
            var mental = _syndicate is SyndicateData { MeMember: not null };
            _totalsView.Update(builder.CalculateFormationStats(calcMentalAttributes: mental), animated);
        }
    }

    /// <summary>Says why a dragged card does not move: another officer edits, Edit comes first, or only officers may.</summary>
    protected override void OnMoveRefused()
    {
        // The order of the cases matters. A known editor comes first, because the Edit button is
        // hidden then and the last case would wrongly blame the user's rank. Next, a visible but
        // disabled button means a match is in progress, a visible and enabled one means Edit has
        // not been clicked, and a hidden one means the user is no officer.
        var reason = (_editor, _editBtn) switch
        {
            ({ } editor, _) => Strings
                .Instance["SYN_TACTICS_EDITOR_STR"]
                .FormatSafe(" " + editor.TycoonSummary.FirstName),
            (_, { Active: true, Enabled: false }) => Strings.Instance["FA_HQ_PROGRESS_STR"],
            (_, { Active: true }) => Strings.Instance["SYN_TACTICS_EDIT_FIRST_STR"],
            _ => Strings.Instance["SYN_TACTICS_LEADERS_ONLY_STR"],
        };
        Log.InfoFormat("Line-up change refused: {0}", reason);
        UIHelper.ShowToastView(reason);
    }

    private void OnEditClick()
    {
        Log.Info("Edit click");
        ToggleReserves(false);
        // Only asks for the lock; the page's own edit state changes in RefreshEditMode. Throws if
        // there is no syndicate yet.
        Context.Invoke(this, new EditSyndicateTacticsEventArgs(_syndicate ?? throw NotUpdated()));
    }

    private void OnChangePlayersClick() =>
        Context.Invoke(this, new ShowSyndicatePlayersSelectPopupEventArgs(_syndicate ?? throw NotUpdated()));

    private void OnChangeFormationClick()
    {
        Log.Info("Change formation click");
        var blocker = UIHelper.BlockEvents();
        var page = new FormationGamePageView("FormationChangeGamePage", Builder, OnFormationChange);
        Context.GameComponent.PushGamePage(page, SlidePageAnimation.SlideLeftAnimation, blocker, callback: null);
    }

    private void OnFormationChange(Formation formation, TeamStyle teamStyle)
    {
        // The formation page holds this method as its callback and may call it after this page has
        // been disposed.
        if (IsDisposed)
        {
            return;
        }

        // Both values are stored before the refreshes below, so the totals are not calculated from
        // a half-changed line-up.
        Builder.Formation = formation;
        Builder.TeamStyle = teamStyle;
        UpdateApplyButtons(includeDiscardButton: true);
        Pitch.OnFormationChanged(animated: true);
        RefreshFormationStats(animated: true);
    }

    protected override void Layout()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        _emblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        _totalsView.FitAbove(PageTop, ReservesTop + (gutter / 4));
        _totalsView.LocalPosition = new Vector2(0, PageTop - _totalsView.Height);
        // Laid out at once, because the pitch is placed against the right edge of its attributes
        // view in the next step.
        _totalsView.PerformLayout();
        PlacePitch(left: _totalsView.AttributesView.Right);

        var buttonHeight = UIDefaults.SMALL_BUTTON_HEIGHT_SCALED;
        // Both buttons take the same spot, which works because RefreshEditMode never shows them
        // together.
        foreach (var button in new[] { _changeFormationBtn, _editBtn })
        {
            button.Size = new Vector2(TopButtonWidth.ScaleHiDpi(), buttonHeight);
            button.LocalPosition = new Vector2(
                Width - button.Width - (0.75f * gutter),
                TopStrip.Center.Y - (button.Height / 2)
            );
        }

        var countdownWidth = CountdownWidth.ScaleHiDpi() + ScreenHelper.SidePaddingSmall;
        // Hangs 7 units, before scaling, below the Edit button's lower edge, so that button must
        // be placed first, even while it is hidden.
        _editTimeout.Size = new Vector2(countdownWidth, EditTimeoutHeight.ScaleHiDpi());
        _editTimeout.LocalPosition = new Vector2(
            Width - countdownWidth + CountdownOverhang.ScaleHiDpi(),
            _editBtn.Bottom - _editTimeout.Height - EditTimeoutGap.ScaleHiDpi()
        );
        // Taller than the user's own countdown, since its text puts the editor's name on a second
        // line.
        _editLockedTimeout.Size = new Vector2(countdownWidth, LockedTimeoutHeight.ScaleHiDpi());
        _editLockedTimeout.LocalPosition = new Vector2(
            Width - countdownWidth + CountdownOverhang.ScaleHiDpi(),
            TopStrip.Y
        );
        _changePlayersBtn.Size = new Vector2(ChangePlayersWidth.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        // Reads the pitch's left edge, so it has to follow PlacePitch.
        _changePlayersBtn.LocalPosition = new Vector2(Pitch.Left + ChangePlayersInset.ScaleHiDpi(), gutter / 2);
        base.Layout();

        // The syndicate's name reaches over the pitch's corner, so its plate lies on the grass, not under it.
        foreach (var part in new UIView?[] { TitleViewBackground, _emblemCtrl, TitleView })
        {
            // Each call moves a part in front of its siblings, so the array runs from back to
            // front: plate, emblem, title. Parts that are null are skipped.
            part?.Transform.SetAsLastSibling();
        }
    }

    /// <summary>
    /// The button starts hidden, as the countdowns below do, and stays so until RefreshEditMode
    /// decides what the user may see.
    /// </summary>
    private static UIStretchableButton CreateButton(string name, string key, Action onClick)
    {
        var button = new UIStretchableButton(
            name,
            UIDefaults.ButtonFont,
            Strings.Instance[key],
            Assets.BlueStretchedButton
        )
        {
            MaxFontSize = UIDefaults.TEXT_SIZE,
            Active = false,
        };
        button.Click.AddListener(onClick);
        return button;
    }

    private static TickingTitleView CreateCountdown(string name, string caption) =>
        new(name, GeneralSprite.Timer, caption) { Active = false, UpperCaseText = false };
}
