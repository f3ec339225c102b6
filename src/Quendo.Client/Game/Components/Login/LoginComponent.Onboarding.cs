/*
 * Leads a logged-in user through the steps that remain before the city: the intro, the backstory,
 * and the club. ShowNextScreen picks the step from the tycoon's state, and each form's answer goes
 * to the server and then back to ShowNextScreen. The startup data handlers finish or abandon a
 * login that LoginCallback left waiting.
 */
using Quendo.QRV.Components.Login.Intro;
using Quendo.QRV.Components.Login.UI;

namespace Quendo.QRV.Components.Login;

public sealed partial class LoginComponent
{
    private void OnStartupDataLoaded(StartupDataLoadedEventArgs args)
    {
        // Startup data can also load when no login waits for it, and that must not complete one.
        // Clearing the flag first lets one load complete one login.
        if (_waitingForStartupData)
        {
            _waitingForStartupData = false;
            CompleteLogin();
        }
    }

    private void OnStartupDataLoadFailedEvent(StartupDataLoadFailedEventArgs args)
    {
        if (_waitingForStartupData)
        {
            _waitingForStartupData = false;
            ResetLoginForm();
        }
    }

    /// <summary>Shows the step of the onboarding that the tycoon has reached, or the city after the last.</summary>
    private void ShowNextScreen()
    {
        if (Context.StartupData is null || TycoonHelper.Me() is not { } me)
        {
            return;
        }

        Log.InfoFormat("User state: {0}", me.State);
        if (!CachedResources.AssetsLoaded)
        {
            Log.Debug("Wait for cached resources");
            // The whole method runs again once the resources are there, so the data and the state
            // are checked afresh.
            CachedResources.AddLoadCallback(ShowNextScreen);
            return;
        }

        switch (me.State)
        {
            // Has to stand before the plain NEW_USER case, which takes the same state when the
            // intro is not wanted.
            case TycoonState.NEW_USER when PlayerPrefsUtil.ShowIntro:
                ShowIntro();
                break;
            case TycoonState.NEW_USER:
                UIHelper.SetForm(CreateBackstoryForm(), animated: true);
                break;
            case TycoonState.TYCOON_CREATED:
                UIHelper.SetForm(new ClubCreationForm(OnClubCreated), animated: true);
                break;
            default:
                Context.Invoke(this, new ShowCityEventArgs(me.Id, TycoonType.HUMAN, silent: true));
                break;
        }
    }

    /// <summary>The backstory form waits behind the intro, so that it is there the moment the intro ends.</summary>
    private void ShowIntro()
    {
        // Cleared before the intro starts, so a user who leaves halfway gets the backstory form
        // next time.
        PlayerPrefsUtil.ShowIntro = false;
        UIHelper.SetForm(
            CreateBackstoryForm(),
            animated: false,
            () => Context.ScreenManager.GoToIntroScene(IntroScene.Build, IntroScene.Release)
        );
    }

    private BackstoryForm CreateBackstoryForm() =>
        new(BackstoryCharacter.PRO, changeCost: 0, editMode: false, OnCharacterSelected);

    private void OnCharacterSelected(Form page, BackstoryCharacter selectedCharacter, long creditCost) =>
        UIHelper.ShowLoadingPopup(loading =>
        {
            Log.InfoFormat("New character selected: {0}", selectedCharacter);
            Context.ClubService.CreateTycoon(selectedCharacter, (_, error) => OnStepAnswered(loading, error));
        });

    /// <summary>
    /// The emblem is only kept here; it is sent together with the names once the popup has both.
    /// </summary>
    private void OnClubCreated(ClubEmblem emblem) =>
        UIHelper.PushForm(
            new ClubNamePopup(
                ClubNamePopup.ClubNamePopupState.Initial,
                editCreditCost: 0,
                emblem,
                (username, clubName) => OnClubCreate(username, clubName, emblem)
            ),
            animated: true
        );

    private void OnClubCreate(string username, string clubName, ClubEmblem emblem) =>
        UIHelper.ShowLoadingPopup(loading =>
        {
            Log.InfoFormat("Creating new club. Username: {0}, ClubName: {1}, Emblem: {2}", username, clubName, emblem);
            Context.ClubService.CreateClub(username, clubName, emblem, (_, error) => OnStepAnswered(loading, error));
        });

    /// <summary>After a success the loading popup stays until the next screen replaces all forms.</summary>
    private void OnStepAnswered(IPopupHandler loading, Exception? error)
    {
        if (error is null)
        {
            // The next step follows from the tycoon's state, so this relies on the state having
            // moved on by the time the answer arrives.
            ShowNextScreen();
            return;
        }

        loading.SafeDispose();
        UIErrorHelper.HandleError(error);
    }
}
