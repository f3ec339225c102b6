/*
 * Handles unsaved line-up edits: it shows the apply and discard buttons, sends or reverts the
 * edits, and holds the page open while the user is asked about them. The builder's flags say what
 * is unsaved, so UpdateApplyButtons has to run after whatever changes them. Subclasses supply
 * ApplyTactics, which does the sending and reports success through its callback. _showingApplyBtn
 * keeps the last state shown, which both the tweens and the layout go by.
 */
namespace Quendo.QRV.Components.Game.UI;

public abstract partial class PitchGamePageView
{
    /// <summary>
    /// These answers are positions in the button list that AskToApply passes, so the list and the
    /// two constants must change together.
    /// </summary>
    private const int ApplyAnswer = 0;
    private const int NoAnswer = 1;
    private const float SlideInSeconds = 0.4f;
    private const float SlideOutSeconds = 0.5f;
    private const float UnfoldSeconds = 0.5f;

    /// <summary>The strip along the right edge that the buttons slide into.</summary>
    private const float ButtonColumnWidth = 44;

    private readonly UIButton _applyBtn;
    private readonly UIButton _discardBtn;
    private bool _showingApplyBtn;

    /// <summary>
    /// The buttons have their pivot on the right edge, so this is the x position that their tweens
    /// aim for.
    /// </summary>
    private float ShownButtonsRight => Width - ScreenHelper.SidePaddingSmall - 2.ScaleHiDpi();

    /// <summary>Slides the buttons in or out. Another choice of line-up alone can be applied but not discarded.</summary>
    public void UpdateApplyButtons(bool includeDiscardButton)
    {
        var (hasChanges, typeChanged) = (LineupBuilder.HasChanges, LineupBuilder.HasLineupTypeChanged);
        if (_showingApplyBtn == hasChanges && _showingApplyBtn == typeChanged)
        {
            return;
        }

        Log.InfoFormat(
            "Toggle apply buttons. Show: HasChanges: {0}, HasLineupTypeChanged: {1}",
            hasChanges,
            typeChanged
        );
        _showingApplyBtn = LineupBuilder.HasUnsavedEdits;
        ToggleApplyButton(_applyBtn, _showingApplyBtn);
        // When false, the discard button is left just as it is, neither shown nor hidden.
        if (includeDiscardButton)
        {
            ToggleApplyButton(_discardBtn, hasChanges);
        }
    }

    public override bool OnBeforeClose()
    {
        // Without a builder or unsaved edits the page may close at once. Otherwise the close is
        // held back with false, and the chosen answer calls ClosePage itself later.
        if (_lineupBuilder is not { HasUnsavedEdits: true } builder)
        {
            return true;
        }

        AskToApply(
            apply: () =>
            {
                Log.Info("Apply tactics before close");
                // If the server does not accept the edits, ClosePage is not called and the page
                // stays open with them.
                ApplyThen(ClosePage, updateApplyButtons: true);
            },
            drop: () =>
            {
                // Only the working copy takes the edits as saved, and it goes with the page.
                builder.Apply();
                ClosePage();
            }
        );
        return false;
    }

    /// <summary>Asks what is to become of the unsaved edits. Closing the question does neither.</summary>
    protected static void AskToApply(Action apply, Action drop) =>
        UIHelper.ShowMessagePopup(
            Strings.Instance["TACTICS_APPLY_PROMPT_STR"],
            [UIHelper.CreateButton("TACTICS_APPLY_STR", Assets.BlueStretchedButton), UIHelper.NoButton],
            answer =>
                (
                    answer switch
                    {
                        ApplyAnswer => apply,
                        NoAnswer => drop,
                        _ => null,
                    }
                )?.Invoke()
        );

    /// <summary>Sends the edits. Once the server has accepted them they are the builder's original.</summary>
    /// <param name="callback">Told whether the server did.</param>
    protected abstract void ApplyTactics(Action<bool>? callback, bool updateApplyButtons);

    /// <summary>
    /// Runs onSaved only after a successful save and passes over a failure in silence; a caller
    /// that must react to failure needs ApplyTactics with its own callback.
    /// </summary>
    protected void ApplyThen(Action onSaved, bool updateApplyButtons) =>
        ApplyTactics(
            saved =>
            {
                if (saved)
                {
                    onSaved();
                }
            },
            updateApplyButtons
        );

    protected virtual void OnDiscardBtnClick()
    {
        Log.Info("Discard tactics changes");
        // The revert comes first, because both the redrawn cards and the button states are read
        // from the builder.
        LineupBuilder.RevertToOriginal();
        RedrawCards(animated: true, resort: true);
        UpdateApplyButtons(includeDiscardButton: true);
    }

    private static UIButton CreateSlidingButton(string name, MultiStateButtonAsset look, Action onClick)
    {
        var button = new UIButton(name, look) { Active = false };
        // With the pivot on the right edge, the button unfolds leftwards from the side of the
        // page.
        button.SetPivotX(1);
        button.Click.AddListener(onClick);
        return button;
    }

    private void OnApplyBtnClick()
    {
        Log.Info("Apply tactics");
        ApplyTactics(null, updateApplyButtons: true);
    }

    private void ToggleApplyButton(UIButton button, bool toggle)
    {
        // Stopping the old tween keeps an unfinished retract from going on to deactivate a button
        // that is being shown again.
        button.Tween?.Kill();
        button.Tween = (toggle ? Unfold(button) : Retract(button)).Play();
    }

    private Sequence Unfold(UIButton button)
    {
        // The button starts at a tenth of its width. The slide takes 0.4 seconds and the unfolding
        // 0.5, so it is still widening just after it arrives.
        button.Transform.LocalScale = new Vector3(0.1f, 1, 1);
        button.Active = true;
        return new Sequence()
            .Append(button.Transform.TweenLocalX(ShownButtonsRight, SlideInSeconds).SetEase(Ease.OutExpo))
            .Join(button.Transform.TweenScaleX(1, UnfoldSeconds).SetEase(Ease.OutBack));
    }

    private Sequence Retract(UIButton button) =>
        new Sequence()
            .Append(button.Transform.TweenLocalX(Width + button.Width, SlideOutSeconds).SetEase(Ease.OutBack))
            .OnComplete(() => button.Active = false);

    private void LayoutApplyButtons()
    {
        // Sizes come first, since the positions below use them. In a page 400 high, before
        // scaling, the apply button starts at 200 + 2 = 202 and the discard button at 200 - 2 - 34
        // = 164, which leaves 4 between them.
        _applyBtn.Size = _discardBtn.Size = new Vector2(ButtonColumnWidth - 2, 34).ScaleHiDpi();
        var gap = 2.ScaleHiDpi();
        Place(_applyBtn, (Height / 2) + gap);
        Place(_discardBtn, (Height / 2) - gap - _discardBtn.Height);

        // Sets the resting position directly, without a tween, so that a layout after a change of
        // width keeps the buttons at the edge.
        void Place(UIButton button, float y) =>
            button.Transform.LocalPosition = new Vector3(
                _showingApplyBtn ? ShownButtonsRight : Width + button.Width,
                y,
                0
            );
    }
}
