/*
 * Checks after each stretch of random play that the city can be reached and that nothing is stuck
 * there. Walk alternates between letting the game settle and making one move through RandomPlayer
 * until IsHome holds, or throws with the state of forms, pages and locks. CheckNothingIsHeldBack
 * comes after it, since it starts from the city. RandomPlay sets the lag to zero before both.
 */
using Quendo.QRV.Components.Login.UI;

namespace Quendo.Journeys;

/// <summary>Proves that the player is not trapped: from wherever he is, clicks and Escape lead back to his city.</summary>
internal sealed class WayHome(GameDriver game, RandomPlayer player, RandomGenerator dice)
{
    private const int MostMoves = 200;
    private const int CalmSeconds = 1;
    private const int SamplesAcross = 8;
    private const int FirstAbbreviatedAmount = 100_000;

    private static DarkvaleFootballContext Context => DarkvaleFootballContext.Context;

    private static Tycoon Me => TycoonHelper.MyTycoon;

    /// <summary>
    /// Being home takes a single form with a single page, no reward or floating view in motion, and
    /// a map that the mouse can reach.
    /// </summary>
    private static bool IsHome =>
        Context.ScreenManager.Forms.ToList() is [GameForm { OpenedPages: 1 } form]
        && !UIHelper.IsAnimatingRewards
        && !Context.ScreenManager.IsAnyFloatingDraggableViewActive()
        && CanTouch(form.TopCityView);

    public void Walk()
    {
        // Arrival is checked before each move and once more after the last, so the exception comes
        // only after 200 moves have failed.
        for (var moves = 0; !HasArrived(); moves++)
        {
            if (moves == MostMoves)
            {
                var forms = Context.ScreenManager.Forms.Select(form => $"{form.GetType().Name} {form.Name}");
                var pages = Context.GameComponent.GameForm?.Pages.Select(page => page.GetType().Name) ?? [];
                throw new JourneyException(
                    $"No way back to the city from: {string.Join(", ", forms.Concat(pages))}. "
                        + $"Animating rewards: {UIHelper.IsAnimatingRewards}. "
                        + $"Locked: buttons {GlobalStateButton.IsLocked} ({GlobalStateButton.LockingButton?.Name}), "
                        + $"toggles {GlobalStateToggle.IsLocked}, taps {!PassEventsBehaviour.Enabled}"
                );
            }

            Move();
        }
    }

    /// <summary>Fails when the counters or the alerts still wait for the end of something that is long over.</summary>
    public void CheckNothingIsHeldBack(Action sendAlert)
    {
        // Leaving home also ends the wait, since a popup that opens by itself would cover the
        // counters.
        game.WaitUntil(
            () => !IsHome || (Counts(RewardType.Credit, Me.Gold) && Counts(RewardType.Money, Me.Money)),
            description: "the counters to show what the club has"
        );
        sendAlert();
        game.WaitUntil(() => !IsHome, description: "an alert to show");
    }

    /// <summary>
    /// Amounts from 100,000 up pass without a look at the text. Below that the counter must show
    /// the formatted amount, and a missing counter does not match.
    /// </summary>
    private static bool Counts(RewardType type, long amount) =>
        amount >= FirstAbbreviatedAmount
        || Context.GameComponent.GameForm?.DashboardView.GetView(type)?.Text == CommonUtils.FormatPrettyNumber(amount);

    /// <summary>
    /// Probes seven points at half height, from 1/8 to 7/8 of the width; one that reaches the map
    /// is enough, so a view covering part of it does no harm.
    /// </summary>
    private static bool CanTouch(CityView city) =>
        Enumerable
            .Range(1, SamplesAcross - 1)
            .Select(step => HitTest.Topmost(new Vector2(Screen.Width * step / SamplesAcross, Screen.Height / 2f)))
            .Any(hit => hit?.GetComponentInParent<GlobalStateScrollRect>()?.SceneObject.Owner is MapScrollView);

    private bool HasArrived()
    {
        // Runs first, so that whatever the last move set off can appear before the waits look for
        // it.
        game.Run(CalmSeconds);
        game.WaitUntil(() => !UIHelper.IsBlockingClicks(), description: "the blocker or loading popup to go");
        game.WaitUntil(() => Context.ScreenManager.GetForm<ToastForm>() is null, description: "the toast to go");
        return IsHome;
    }

    private void Move()
    {
        // A guard draws only when its pattern matches. On the login forms this gives a label click
        // half the time, and Escape or a click a quarter each; on other forms, except the name
        // popup, Escape and a click get half each.
        switch (Context.ScreenManager.TopMostForm)
        {
            case ClubNamePopup:
                game.EnterNames(GameDriver.ManagerName, GameDriver.ClubName);
                break;
            // The player may have switched the language, so the buttons are read in the one on screen.
            case LoginForm or BackstoryForm or ClubCreationForm when dice.OneIn(2):
                player.ClickLabel(Strings.Instance["SPLASH_PLAY_NOW_STR"], Strings.Instance["CONFIRM_STR"]);
                break;
            case var _ when dice.OneIn(2):
                player.Escape();
                break;
            default:
                player.FollowFinger();
                break;
        }
    }
}
