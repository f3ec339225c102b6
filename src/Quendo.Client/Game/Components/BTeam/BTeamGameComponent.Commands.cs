/*
 * Carries out the B team commands: applying tactics, sending the team out and calling it back.
 * Each request runs under a loading popup and goes to the club service, and on success the
 * callback updates the local data that the command has changed. KeepEdits turns the builder's
 * edits into the saved record, while SetEndTime passes the return time to the cached record, the
 * open page and the building.
 */
namespace Quendo.QRV.Components.BTeam;

public sealed partial class BTeamGameComponent
{
    private const int YesAnswer = 0;

    /// <summary>Tells the city's building when the team is back; 0 when it is at home.</summary>
    private static void SetFacilityEndTime(long endTime) =>
        TycoonHelper.MyData.FacilitiesData.GetFacility(FacilityType.B_TEAM)?.FacilityRelatedData?.EndTime = endTime;

    private void OnApplyBTeamTacticsEvent(ApplyBTeamTacticsEventArgs e)
    {
        var team = e.BTeamBuilder.Build();
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.ApplyBTeam(
                e.TycoonId,
                team.Formation,
                team.Lineup,
                (_, error) =>
                {
                    loading.Dispose();
                    if (error is null)
                    {
                        Log.Info("Apply tactics success");
                        // Only a success reaches this line; after an error the builder keeps its
                        // edits as unsaved changes.
                        KeepEdits(e.TycoonId, e.BTeamBuilder);
                    }

                    UIErrorHelper.HandleError(error);
                    FindPage(e.TycoonId)?.UpdateApplyButtons(includeDiscardButton: true);
                    e.Callback.SafeInvoke(error is null);
                }
            )
        );
    }

    private void OnSendBTeamEvent(SendBTeamEventArgs e)
    {
        var team = e.BTeamBuilder.Build();
        // The money check runs only for a lineup that has passed, and no request is made unless
        // both succeed.
        if (!TycoonHelper.ValidateBTeamLineup(team) || !TycoonHelper.ValidateEnoughMoney(team.Cost))
        {
            return;
        }

        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.SendBTeam(
                e.TycoonId,
                team.Formation,
                team.Lineup,
                (_, endTime, error) =>
                {
                    loading.Dispose();
                    // Success is read from a positive end time, not from a missing error.
                    if (endTime > 0)
                    {
                        Log.Info("Send bteam success");
                        KeepEdits(e.TycoonId, e.BTeamBuilder);
                        // Must follow KeepEdits, whose Apply copies the builder's former EndTime
                        // into the record it stores; in the other order that value could replace
                        // the new one.
                        SetEndTime(e.TycoonId, endTime);
                    }

                    UIErrorHelper.HandleError(error);
                }
            )
        );
    }

    private void OnRecallBTeamEvent(RecallBTeamEventArgs e) =>
        UIHelper.ShowMessagePopup(
            Strings.Instance["BTEAM_RECALL_INFO_STR"],
            UIHelper.YesNoButtons,
            answer =>
            {
                if (answer == YesAnswer)
                {
                    Recall(e.TycoonId);
                }
            }
        );

    private void Recall(string tycoonId) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.RecallBTeam(
                tycoonId,
                (message, team, error) =>
                {
                    loading.Dispose();
                    // A silent error also counts as a recall, so the local state is reset in that
                    // case too.
                    if (UIErrorHelper.IsNullOrSilent(error))
                    {
                        OnRecalled(tycoonId, message, team);
                    }

                    UIErrorHelper.HandleError(error);
                }
            )
        );

    private void OnRecalled(string tycoonId, TycoonMessage? message, BTeamData? team)
    {
        // Without a returned team or tycoon data, the cached team stays and only its end time is
        // cleared.
        if (team is not null && TycoonHelper.GetTycoonData(tycoonId, message) is { } tycoonData)
        {
            Receive(tycoonData, team);
            SetFacilityEndTime(0);
        }
        else
        {
            SetEndTime(tycoonId, 0);
        }
    }

    private void KeepEdits(string tycoonId, BTeamBuilder builder)
    {
        // Apply must come first, since it replaces Original with a record of the edits, and that
        // is what gets stored.
        builder.Apply();
        Store(tycoonId, builder.Original);
    }

    private void SetEndTime(string tycoonId, long endTime)
    {
        Cache.Get<BTeamData>(tycoonId)?.EndTime = endTime;
        FindPage(tycoonId)?.UpdateEndTime(endTime);
        SetFacilityEndTime(endTime);
    }
}
