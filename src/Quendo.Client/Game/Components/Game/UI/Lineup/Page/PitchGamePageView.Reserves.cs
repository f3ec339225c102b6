/*
 * Opens, closes and lays out the bench, and runs the button and the mark that belong to it. The
 * button goes through ToggleReserves, which acts only on a real change of state; empty slots and
 * ended drags call ShowReserves directly. _reservesOpen records whether the bench counts as open,
 * not whether it can be seen: a drag hides it without clearing the flag, and the end of the drag
 * reads the flag to bring it back.
 */
namespace Quendo.QRV.Components.Game.UI;

public abstract partial class PitchGamePageView
{
    private const float ReservesSlideSeconds = 0.5f;
    private const float ReservesHeight = 85;

    private readonly UIButton _reservesBtn;

    /// <summary>Says that a reserve has finished developing, and that his club points wait.</summary>
    private readonly UIImage _pendingDevCompletionImg;

    /// <summary>Stays true while the bench only makes way for a drag.</summary>
    private bool _reservesOpen;

    public void ToggleReserves(bool toggle)
    {
        if (toggle && !_reservesOpen)
        {
            // Only this way of opening also asks for the items bar to be put away; ShowReserves by
            // itself raises no such event.
            ShowReserves(scrollToBegining: true);
            Context.Invoke(this, new ToggleItemsBarEventArgs(false));
        }
        else if (!toggle && _reservesOpen)
        {
            HideReserves(saveState: true);
        }
    }

    private static UIImage CreatePendingDevMark()
    {
        var mark = new UIImage("PendingDevCompletion", GeneralSprite.ClubPoints) { Active = false };
        // The centred pivot lets the pulse grow evenly around the middle, and LayoutReserves
        // counts on it when it places the mark.
        mark.SetPivot(0.5f, 0.5f);
        return mark;
    }

    private static bool HasClubPointsWaiting(IPlayerSummary player) =>
        player.TycoonId == TycoonHelper.MyTycoon.Id && player.DevelopmentInfo is { CanFinalizeDev: true };

    private UIButton CreateReservesButton()
    {
        var button = new UIButton("ReservesBtn", GeneralSprite.ReserveIcon, Assets.BottomLeftButtonAsset)
        {
            OnClickSound = AudioEnum.action_apply,
            Padding = new Padding(0, 5, 9, 0).ScaleHiDpi(),
        };
        button.Click.AddListener(OnReservesBtnClick);
        return button;
    }

    private void OnReservesBtnClick()
    {
        Log.InfoFormat("Reserves click. Show: {0}", !_reservesOpen);
        ToggleReserves(!_reservesOpen);
        // A click in either direction puts the mark out, until UpdateReservePendingDevIndicator
        // next finds a reserve with points waiting.
        _pendingDevCompletionImg.Active = false;
    }

    private void ShowReserves(bool scrollToBegining)
    {
        _reservesOpen = true;
        Context.AudioComponent.PlaySFX(AudioEnum.action_slider_open);
        // The cards are brought up to date before the slide begins, so the bench does not come in
        // with the line-up it had before a swap.
        Reserves.Update(LineupBuilder, scrollToBegining, resort: true);
        SlideReserves(isShown: true);
    }

    /// <param name="saveState">When false, the bench still counts as open.</param>
    private void HideReserves(bool saveState)
    {
        // With saveState true the flag becomes false. With false it keeps its value, so a bench
        // hidden by StartPlayerDrag is still open for EndPlayerDrag.
        _reservesOpen &= !saveState;
        Context.AudioComponent.PlaySFX(AudioEnum.action_slider_close);
        SlideReserves(isShown: false);
    }

    /// <summary>The bench begins to slide in or away, over what lies under it.</summary>
    protected virtual void OnReservesSliding(bool isShown, float seconds) { }

    /// <summary>The bench stays active when it is away, since a card that is deactivated loses its drag.</summary>
    private void SlideReserves(bool isShown)
    {
        OnReservesSliding(isShown, ReservesSlideSeconds);
        var group = Reserves.GetCanvasGroup();
        // Touches are switched at once, not when the slide ends, so a bench on its way out no
        // longer blocks a drop on the pitch beneath it.
        group.Interactable = group.BlocksTouches = isShown;
        var bottom = isShown ? 0 : -Reserves.Height;
        // The running slide is stopped first; otherwise two tweens would pull the same bench up
        // and down.
        Reserves.Tween?.Kill();
        Reserves.Tween = new Sequence()
            .Append(group.TweenAlpha(isShown ? 1 : 0, ReservesSlideSeconds).SetEase(Ease.OutExpo))
            .Join(Reserves.Transform.TweenLocalY(bottom, ReservesSlideSeconds).SetEase(Ease.OutExpo))
            .Play();
    }

    private void UpdateReservePendingDevIndicator()
    {
        var mark = _pendingDevCompletionImg;
        mark.Tween?.Kill();
        // A pulse killed halfway can leave the mark enlarged, so its scale is reset before the
        // next one starts.
        mark.Transform.LocalScale = Vector3.One;
        mark.Active =
            _lineupBuilder is { } builder
            && builder.Players.Any(player => HasClubPointsWaiting(player) && !builder.IsFieldPlayer(player.Id));
        if (mark.Active)
        {
            // Each round is a pulse of 0.8 seconds and a rest of 1 second, repeated until the
            // tween is killed.
            mark.Tween = new Sequence()
                .Append(mark.Transform.PunchScale(new Vector3(0.05f, 0.05f, 0), 0.8f, vibrato: 1, elasticity: 1))
                .AppendInterval(1)
                .SetLoops(Engine.Tweening.Tween.Endless)
                .Play();
        }
    }

    /// <summary>How high the bench reaches when open, tabs included; the items bar reaches no higher.</summary>
    protected static float ReservesTop => ReservesHeight.ScaleHiDpi() + ScreenHelper.BottomPadding;

    private void LayoutReserves()
    {
        // Above whatever the subclass has added.
        Reserves.Transform.SetAsLastSibling();
        // Moved to the end after the bench, so that the button stays on top and can still close
        // it.
        _reservesBtn.Transform.SetAsLastSibling();

        Reserves.Size = new Vector2(Width - 91.ScaleHiDpi(), ReservesTop);
        // The present bottom is handed back, so a layout does not pull a hidden bench into view.
        Reserves.CenterAcross(Width, Reserves.Bottom);
        _reservesBtn.SetFrame(0, 0, 54.ScaleHiDpi(), UIDefaults.LARGE_BUTTON_HEIGHT_SCALED);
        _pendingDevCompletionImg.Size = new Vector2(22.ScaleHiDpi());
        // Measured to the mark's centre. Before scaling, 22 / 1.5 is about 14.7, so the centre
        // lies that far in from the button's top right corner and the mark's edge about 3.7.
        _pendingDevCompletionImg.LocalPosition = _reservesBtn.Size - (_pendingDevCompletionImg.Size / 1.5f);
    }
}
