/*
 * Decides what the back key, the navigation events and newly opened pages do to the screens.
 * OnNavigateBackEvent looks at the topmost form and picks one action, handing over to
 * BackUnderGuide when a hint is on top and to ConfirmApplicationExit when nothing is left to
 * close. OnGameNavigationEvent either goes back a page through NavigateBackwards or returns to the
 * home page. Both ways then set the items bar's tab to suit the page that is uncovered.
 */
using Quendo.QRV.Components.Alerts;
using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.Analytics;
using Quendo.QRV.Components.Login.UI;

namespace Quendo.QRV.Components.Game;

public sealed partial class GameComponent
{
    /// <summary>
    /// The lowest answer that means leaving. The popup lists the play button first and the exit
    /// button second, so 0 keeps playing and 1 quits.
    /// </summary>
    private const int ExitAnswer = 1;

    /// <summary>
    /// Returns the open question, or null on platforms other than Android, where nothing is asked.
    /// BackUnderGuide relies on the null to know that there is no popup to lift its lock for.
    /// </summary>
    private static MessagePopup? ConfirmApplicationExit()
    {
        if (Application.Device.Platform != DevicePlatform.Android)
        {
            return null;
        }

        var popup = UIHelper.ShowMessagePopup(
            Strings.Instance["EXIT_CONFIRMATION_STR"],
            [
                UIHelper.CreateButton("EXIT_PLAY_STR", Assets.BlueStretchedButton),
                UIHelper.CreateButton("EXIT_STR", Assets.RedStretchedButton),
            ],
            OnExitAnswered
        );
        // Logs are flushed while the question is up, because the answer may quit the application.
        LogManager.Flush();
        Context.Invoke(typeof(GameComponent), new SplunkFlushEventArgs());
        return popup;
    }

    private static void OnExitAnswered(int answer)
    {
        if (answer >= ExitAnswer)
        {
            Log.Info("Exit confirm click");
            Application.Quit();
        }
        else
        {
            Log.Info("Keep playing click");
        }
    }

    private void SubscribeToNavigation()
    {
        Subscriptions.Add<NavigateBackEventArgs>(OnNavigateBackEvent);
        Subscriptions.Add<GameNavigationEventArgs>(OnGameNavigationEvent);
        Subscriptions.Add<ShowCityNavigationArgs>(OnShowCityNavigationEvent);
        Subscriptions.Add<PageOpenedEventArgs>(OnPageOpenedEventArgs);
    }

    private void OnShowCityNavigationEvent(ShowCityNavigationArgs e)
    {
        // The player's own facility is reached through the navigation in the city. Another
        // tycoon's is opened directly by an event that carries that tycoon's id.
        if (e.IsMe)
        {
            LiveForm?.OpenCityNavigation(e.Type, e.Param);
        }
        else
        {
            Context.Invoke(this, new ShowFacilityEventArgs(e.TycoonId, e.Type, e.Param));
        }
    }

    private void OnPageOpenedEventArgs(PageOpenedEventArgs e)
    {
        // The city navigation must not stay open over a new page. The bars return with its closing
        // only if the page on top is a city.
        if (LiveForm is { CityNavigationActive: true } form)
        {
            form.ToggleCityNavigation(false, showBars: form.TopGamePageView is CityView);
        }
    }

    private void OnNavigateBackEvent(NavigateBackEventArgs e)
    {
        // The first matching case wins, so the order is the rule: pages close before the city
        // navigation, and that before an open bar. With two pages and an open bar, the first press
        // acts on the page. Dismissible popups are tested before hints and the remaining popups
        // after them, and the plain game form comes last, when it has nothing left to close.
        switch (Screens.TopMostForm)
        {
            case UI.GameForm when OpenedPages > 1:
                // A page that disables the back key is not popped but told of the press, so that
                // it can answer in its own way.
                if (Form.TopGamePageView.BackKeyEnabled)
                {
                    NavigateBackwards(animated: true);
                }
                else
                {
                    Form.TopGamePageView.OnBackKeyHeld();
                }

                break;
            case UI.GameForm { CityNavigationActive: true } form:
                form.ToggleCityNavigation(false);
                break;
            case UI.GameForm { HasOpenBar: true } form:
                form.CloseOpenBar();
                break;
            case Popup { AllowDismiss: true } popup:
                Screens.PopForm(popup, animated: true);
                break;
            case AlertBlankForm { ClosesOnTap: true } finger:
                Screens.PopForm(finger, animated: true);
                break;
            case IHintForm:
                BackUnderGuide();
                break;
            case Popup popup:
                popup.OnBackKey();
                break;
            case ClubCreationForm { ColoursOpen: true } creation:
                creation.CloseColours();
                break;
            case BackstoryForm { MayCancel: true } backstory:
                backstory.Cancel();
                break;
            case UI.GameForm:
            // Before a game form exists, a form that no earlier case took, such as a club creation
            // form with its colours closed, leads to the exit question. Once there is a game form,
            // such forms ignore the key.
            case not Popup when GameForm is null:
                ConfirmApplicationExit();
                break;
        }
    }

    /// <summary>
    /// The back key while a guided step waits for its click. The step stays, and the key does what it does in the city
    /// beneath as far as the step lets it: a bar is closed, and a step that points into it ends with it, as it does
    /// whenever its bar closes; a page or popup that the step points into stays, and the question before leaving comes
    /// over the step, whose lock is lifted while the question is up.
    /// </summary>
    private void BackUnderGuide()
    {
        // Looks past the hint and blank forms for the first active form that is neither disposed
        // nor passive, since that is the one the key should act on.
        var beneath = Screens.Forms.FirstOrDefault(form =>
            form is { IsDisposed: false, Active: true, IsPassive: false } and not (IHintForm or BlankForm)
        );
        // Bars are closed only if that form is the live game form with no page opened over its
        // first one. Otherwise the key goes straight to the exit question.
        if (beneath is UI.GameForm { OpenedPages: < 2 } form && form == LiveForm)
        {
            if (form.CityNavigationActive)
            {
                form.ToggleCityNavigation(false);
                return;
            }

            if (form.OpenBar is { } bar)
            {
                AlertPresenter.GiveUpClickWithin(bar);
                form.CloseOpenBar();
                return;
            }
        }

        if (ConfirmApplicationExit() is { } question)
        {
            ForcedClick.LiftWhileUp(question);
        }
    }

    private void OnGameNavigationEvent(GameNavigationEventArgs e)
    {
        if (LiveForm is not { } form)
        {
            return;
        }

        // Any target but Home goes back one page while more than one is open. With a single page
        // left there is nothing to pop, so even such a request falls through to the home page
        // below.
        if (e.Navigate != GamePagesNavigation.Home && form.OpenedPages > 1)
        {
            NavigateBackwards(e.Animated);
            return;
        }

        if (e.RefreshTycoonData)
        {
            Context.Invoke(
                this,
                new RefreshTycoonDataEventArgs(TycoonHelper.MyTycoon.Id, fullRefresh: false, isBlocking: true)
            );
        }

        form.GoHomePage(e.Animated);
        // Comes after the page change, so that the tab is restored for the home page and not for
        // the one being left.
        RestoreHomeItemsTab();
    }

    private void NavigateBackwards(bool animated)
    {
        // The page is popped first, because the checks below must see the page that was uncovered.
        // Another tycoon's city gets the visiting tab, the player's own city its former tab, and
        // other pages leave the tab alone.
        Form.PopTopGamePage(animated);
        if (IsVisiting)
        {
            SelectVisitingItemsTab();
        }
        else if (Form.TopGamePageView is CityView)
        {
            RestoreHomeItemsTab();
        }

        if (TycoonHelper.MyTycoon.State == TycoonState.TUTORIAL)
        {
            Context.Invoke(
                this,
                new SplunkAnalyticLogEventArgs(SplunkAnalyticAction.bck, null, AnalyticsFields.Details)
            );
        }
    }
}
