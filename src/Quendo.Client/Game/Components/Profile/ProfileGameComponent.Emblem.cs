/*
 * Handles the player's emblem: opening the editor, buying a component and saving the result. Each
 * step runs under a loading popup while the club service answers. Buying and saving close that
 * popup themselves, whereas a successful opening hands it to the page push.
 */
using Quendo.QRV.Components.Profile.UI;

namespace Quendo.QRV.Components.Profile;

public sealed partial class ProfileGameComponent
{
    /// <summary>Opens the editor of the player's own emblem, whichever city is on screen.</summary>
    private void OnCustomizeClubEmblemEvent(CustomizeClubEmblemEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.GetEmblemInfo(
                MyId,
                (message, unlocked, error) =>
                {
                    // An answer without unlocked components ends the opening even when no error
                    // came with it.
                    if (error is not null || unlocked is null)
                    {
                        UIErrorHelper.HandleError(error);
                        loading.Dispose();
                        return;
                    }

                    // The data in the reply are preferred, with the player data already held as
                    // the fallback.
                    var myData = TycoonHelper.GetTycoonData(MyId, message) ?? TycoonHelper.MyData;
                    PushEmblemCustomizePage(myData, unlocked, e.ComponentType, e.ComponentId, loading);
                }
            )
        );

    private void PushEmblemCustomizePage(
        TycoonData tyd,
        IReadOnlyDictionary<EmblemComponentType, List<int>> unlockedComponents,
        EmblemComponentType? initialType,
        int componentId,
        IPopupHandler loadingPopupHandler
    )
    {
        ArgChecker.AssertArgNotNull(tyd);
        ArgChecker.AssertArgNotNull(unlockedComponents);
        var page = new CustomizeEmblemGamePageView($"CustomizeEmblem{tyd.Tycoon.Id}", OnApplyClubEmblemCallback);
        page.Update(tyd, unlockedComponents);
        // The component id counts only together with a type; without a type the page is pushed
        // with no component focused.
        if (initialType is { } type)
        {
            page.FocusOnComponent(type, componentId);
        }

        Context.GameComponent.PushGamePage(page, loadingPopupHandler);
    }

    private static void OnBuyEmblemComponentEvent(BuyEmblemComponentEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.BuyEmblemComponent(
                e.Component.Type,
                e.Component.Id,
                (_, unlocked, error) =>
                {
                    loading.Dispose();
                    UIErrorHelper.HandleError(error);
                    // The callback is invoked on failure too, with null, so the caller learns the
                    // outcome either way.
                    e.Callback.SafeInvoke(error is null ? unlocked : null);
                }
            )
        );

    /// <summary>Saves the emblem under the names as the server keeps them, so that a long name is not cut.</summary>
    private void OnApplyClubEmblemCallback(ClubEmblem newClubEmblem) =>
        UIHelper.ShowLoadingPopup(loading =>
        {
            var me = TycoonHelper.MyTycoon;
            Context.ClubService.EditClub(
                me.StoredName.IsNullOrEmpty() ? me.FullName : me.StoredName,
                me.ClubName,
                newClubEmblem,
                (message, error) =>
                {
                    loading.Dispose();
                    // Returning here leaves the editor open with the emblem unsaved, and no
                    // customized event is raised.
                    if (error is not null)
                    {
                        UIErrorHelper.HandleError(error);
                        return;
                    }

                    if (Context.GameComponent.GetPage<CustomizeEmblemGamePageView>() is { } editor)
                    {
                        Context.GameComponent.PopGamePage(editor, animated: true);
                    }

                    // The profile is refreshed only if it is open and the reply holds the player's
                    // data; the event below is raised in either case.
                    if (FindPage(MyId) is { } profile && TycoonHelper.GetTycoonData(MyId, message) is { } myData)
                    {
                        profile.UpdateTycoonDetails(myData);
                    }

                    Context.Invoke(this, new ClubEmblemCustomizedEventArgs(MyId));
                }
            );
        });
}
