/*
 * Runs the page's controls for the formation, the out-of-position view and the line-up. A choice
 * made on FormationGamePageView returns through OnFormationChosen, which writes it to Builder and,
 * in the tutorial, applies it at once. The line-up switch leads to SwitchLineup, but pending
 * changes first raise the question whether to apply or drop them. Builder is the shared state
 * behind these paths, so it is changed before the views are refreshed.
 */
namespace Quendo.QRV.Components.Tactics.UI;

public sealed partial class TacticsGamePageView
{
    private const float TooltipWidth = 180;

    /// <summary>
    /// Changed through ToggleOutOfPositionState, which keeps the icon's picture and the pitch in
    /// step with it.
    /// </summary>
    private bool _outOfPosState;

    private static int SecondLineupUnlockLevel => TycoonHelper.Startup.CustomData.SecondLineupUnlockLevel;

    /// <summary>Whether the tutorial is at the step in which a formation has to be chosen.</summary>
    private bool MustChooseFormation => TycoonData is { } data && TycoonHelper.ShouldForceApplyTactics(data.Tycoon);

    public void ShowChangeFormationPage()
    {
        // While the tutorial demands a formation, the page is opened without dashboard navigation.
        var page = new FormationGamePageView("FormationChangeGamePage", Builder, OnFormationChosen)
        {
            DashboardNavigationEnabled = !MustChooseFormation,
        };
        SlideIn(page);
    }

    private UIStretchableButton CreateFormationButton()
    {
        var button = new UIStretchableButton(
            "ChangeFormationBtn",
            UIDefaults.ButtonFont,
            Strings.Instance["TACTICS_STR"],
            Assets.BlueStretchedButton
        )
        {
            MaxFontSize = UIDefaults.TEXT_SIZE,
        };
        button.Click.AddListener(() =>
        {
            Log.Info("Change formation click");
            ShowChangeFormationPage();
        });
        return button;
    }

    private void OnFormationChosen(Formation formation, TeamStyle teamStyle)
    {
        // The callback comes from another page, and this one may have been disposed in the
        // meantime; Builder and the views are then left alone.
        if (IsDisposed)
        {
            return;
        }

        (Builder.Formation, Builder.TeamStyle) = (formation, teamStyle);
        // Builder already holds the choice here, so the tutorial's immediate apply includes it.
        // Otherwise it stays a pending change, and just the buttons are updated.
        if (MustChooseFormation)
        {
            Log.Info("Force apply tactics");
            ApplyTactics(null, updateApplyButtons: true);
        }
        else
        {
            UpdateApplyButtons(includeDiscardButton: true);
        }

        Pitch.OnFormationChanged(animated: true);
        RefreshTeamState(animated: true);
    }

    private UIImage CreateOutOfPositionIcon()
    {
        var icon = new UIImage("OutOfPosition", GeneralSprite.StadiumPos) { Active = false };
        // The state is read at the click, not when the icon is made, so each click flips the
        // current one.
        icon.SceneObject.AddPlainButton().Clicked.AddListener(() => ToggleOutOfPositionState(!_outOfPosState));
        return icon;
    }

    private void ToggleOutOfPositionState(bool toggle)
    {
        _outOfPosState = toggle;
        _outOfPosImg.LoadImageAsync(toggle ? GeneralSprite.StadiumPosPress : GeneralSprite.StadiumPos);
        Pitch.ToggleOutOfPositionState(toggle);
    }

    private void RefreshOutOfPosState()
    {
        _outOfPosImg.Active = IsMine && Builder.IsOutOfPosition;
        // When the icon disappears the player can no longer click it to leave the out-of-position
        // view, so the view is switched off here.
        if (_outOfPosState && !_outOfPosImg.Active)
        {
            ToggleOutOfPositionState(false);
        }
    }

    /// <summary>
    /// On stands for the primary line-up, here and in RefreshLineupSwitch; the two must agree.
    /// </summary>
    private SwitchButton CreateLineupSwitch() =>
        new("Switch")
        {
            ToggledText = Strings.Instance["LINEUP_A_STR"],
            ToggledOffText = Strings.Instance["LINEUP_B_STR"],
            ToggleChanged = isPrimary => OnLineupSwitch(isPrimary ? LineupType.PRIMARY : LineupType.SECONDARY),
        };

    /// <summary>
    /// The switch lies under the bench, and would show through it while it fades in or away: it goes at once as the
    /// bench comes and comes back as the bench goes.
    /// </summary>
    protected override void OnReservesSliding(bool isShown, float seconds)
    {
        var group = _switchLineupBtn.GetCanvasGroup();
        // Takes effect at once in both directions: a hidden switch catches no touches, and one
        // that is fading in can already be used.
        group.Interactable = group.BlocksTouches = !isShown;
        // A fade still running would go on raising the alpha after the bench has returned, so it
        // is stopped before either case.
        _switchFade?.Kill();
        _switchFade = null;
        if (isShown)
        {
            group.Alpha = 0;
            return;
        }

        // InExpo holds the alpha back: halfway through the time a fade from 0 has reached only
        // about 3 percent, so the switch appears near the end.
        _switchFade = new Sequence().Append(group.TweenAlpha(1, seconds).SetEase(Ease.InExpo)).Play();
    }

    /// <summary>The switch always shows the line-up that is being edited.</summary>
    private void RefreshLineupSwitch() =>
        _switchLineupBtn.ToggleWithoutNotify(Builder.ChosenLineup == LineupType.PRIMARY, animated: _isOnScreen);

    private void OnLineupSwitch(LineupType wanted)
    {
        if (!_switchLineupBtn.Enabled)
        {
            ExplainLockedSwitch();
        }
        else if (Builder.HasChanges)
        {
            // The control has already moved to the wanted side, while Builder still holds the old
            // line-up. This moves it back until the question is answered, without notifying, so
            // OnLineupSwitch is not entered again.
            RefreshLineupSwitch();
            AskToApply(
                apply: () =>
                {
                    Log.Info("Apply tactics after lineup type change");
                    // The switch is passed on as the step after applying, so the changes are
                    // applied while Builder still has the line-up they were made for.
                    ApplyThen(() => SwitchLineup(wanted), updateApplyButtons: false);
                },
                drop: () => SwitchLineup(wanted)
            );
        }
        else
        {
            SwitchLineup(wanted);
        }
    }

    private void SwitchLineup(LineupType type)
    {
        // Has to come first, since ShowBuilder presents what Builder holds.
        Builder.SetChosenLineup(type);
        ShowBuilder(animateAttributes: true);
    }

    private void ExplainLockedSwitch()
    {
        var text = Strings.Instance["SECOND_LINEUP_V2_UNLOCK_LEVEL"].FormatSafe(SecondLineupUnlockLevel);
        var tooltip = new GeneralInfoPopup("InfoTooltip", TooltipWidth.ScaleHiDpi(), text);
        // It points at the "2" that the switch would show, not at the knob that reads "1".
        tooltip.UpdateTarget(_switchLineupBtn.FreeHalf);
        UIHelper.PushForm(tooltip, animated: true);
    }
}
