/*
 * Answers a request for the ranking by fetching the overall rows around the selected tycoon, or
 * around the player when none is selected. A ranking page that already exists is refilled and
 * returned to, so that a second one is not stacked; otherwise a new page is filled and pushed.
 */
using Quendo.QRV.Components.Profile.UI;

namespace Quendo.QRV.Components.Profile;

public sealed partial class ProfileGameComponent
{
    /// <summary>Shows the overall ranking around the tycoon whose city is on screen.</summary>
    private static void OnShowRankingEvent(ShowRankingEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.GetRanking(
                (TycoonHelper.Selected() ?? TycoonHelper.MyTycoon).Id,
                all: true,
                RankingIndexType.OVERALL,
                (_, rows, error) =>
                {
                    // The first two branches close the loading popup here, while the third passes
                    // it on with the new page. The error handler runs after all three, with null
                    // when nothing failed.
                    if (rows is null)
                    {
                        loading.Dispose();
                    }
                    else if (Context.GameComponent.GetPage<RankingGamePageView>() is { } page)
                    {
                        page.Update(rows);
                        Context.GameComponent.PopToGamePage(page, animated: true);
                        loading.Dispose();
                    }
                    else
                    {
                        PushRankingPage(rows, loading);
                    }

                    UIErrorHelper.HandleError(error);
                }
            )
        );

    private static void PushRankingPage(TycoonRankingItem[] rankings, IPopupHandler loadingPopupHandler)
    {
        var page = new RankingGamePageView("Rankings");
        page.Update(rankings);
        Context.GameComponent.PushGamePage(page, loadingPopupHandler);
    }
}
