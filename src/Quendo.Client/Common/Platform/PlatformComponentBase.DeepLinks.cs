/*
 * Turns a deep link into alerts once the player is logged in. The arrival of a link and the
 * completion of a login lead to the same handler, so a link that comes too early is left uncleared
 * until login. The handler then clears it and looks for a user code, a voucher and a view id in
 * turn, raising an alert for each one found.
 */
using System.Text.RegularExpressions;

namespace Quendo.Common;

public abstract partial class PlatformComponentBase
{
    private const int FacilityLinkPriority = -5;
    private const int UserCodeLinkPriority = -4;
    private const int VoucherLinkPriority = -3;

    private bool _postLogin;

    [GeneratedRegex(@"usercode=(\w+)")]
    private static partial Regex UserCodePattern { get; }

    [GeneratedRegex(@"voucher=(\w+)")]
    private static partial Regex VoucherPattern { get; }

    [GeneratedRegex(@"fid=(\w+)")]
    private static partial Regex ViewIdPattern { get; }

    [GeneratedRegex(@"syn_id=(\d+)")]
    private static partial Regex SyndicateIdPattern { get; }

    /// <summary>The deep link that waits to be handled, if any.</summary>
    protected abstract string? GetDeeplinkData();

    protected abstract void ClearDeeplinkData();

    /// <summary>
    /// Gives the first match's captured value, or null. The patterns need at least one character,
    /// so an empty "voucher=" counts as absent.
    /// </summary>
    private static string? GetRegexMatch(Regex regex, string data) =>
        regex.Match(data) is { Success: true } match ? match.Groups[1].Value : null;

    private static DeeplinkFacilityAlert CreateViewAlert(string viewId, string link)
    {
        // Only a number that is a defined facility becomes a facility alert; other ids, such as
        // "fid=abc", go on as text in ViewId.
        if (
            int.TryParse(viewId, NumberStyles.Any, CultureInfo.InvariantCulture, out var number)
            && Enum.IsDefined((FacilityType)number)
        )
        {
            var (facility, syndicateId) = ((FacilityType)number, GetRegexMatch(SyndicateIdPattern, link));
            Log.InfoFormat("Deeplink [Facility: {0}] [Syndicate: {1}]", facility, syndicateId);
            return new()
            {
                Facility = facility,
                SyndicateId = syndicateId,
                Priority = FacilityLinkPriority,
            };
        }

        Log.InfoFormat("Deeplink [ViewId: {0}]", viewId);
        return new() { ViewId = viewId, Priority = FacilityLinkPriority };
    }

    private void OnLoginCompleteEvent(LoginCompleteEventArgs e)
    {
        // Set before the handler runs, which would otherwise skip the waiting link.
        _postLogin = true;
        HandlerDeeplink();
    }

    private void OnLogoutEvent(LogoutEventArgs e) => _postLogin = false;

    private void OnDeeplinkDataReceivedEvent(DeeplinkDataReceivedEventArgs e) => HandlerDeeplink();

    private void HandlerDeeplink()
    {
        var link = GetDeeplinkData();
        if (!_postLogin || link.IsNullOrEmpty())
        {
            Log.DebugFormat("Skip deeplink check [Logged in: {0}]", _postLogin);
            return;
        }

        Log.DebugFormat("Handle deeplink [{0}]", LogMask.HideQuery(link));
        // Cleared before any alert goes out, so that a later login or link event does not handle
        // it again; the checks below use the local copy.
        ClearDeeplinkData();
        // The three checks are independent: "usercode=ab1&voucher=x9" raises two alerts, the user
        // code first.
        if (GetRegexMatch(UserCodePattern, link) is { } userCode)
        {
            Log.InfoFormat("Deeplink [Usercode: {0}]", userCode);
            ShowLinkAlert(new DeeplinkUserCodeAlert { UserCode = userCode, Priority = UserCodeLinkPriority });
        }

        if (GetRegexMatch(VoucherPattern, link) is { } voucher)
        {
            Log.InfoFormat("Deeplink [Voucher: {0}]", LogMask.Hide(voucher));
            ShowLinkAlert(new VoucherRewardsAlert { Voucher = voucher, Priority = VoucherLinkPriority });
        }

        if (GetRegexMatch(ViewIdPattern, link) is { } viewId)
        {
            ShowLinkAlert(CreateViewAlert(viewId, link));
        }
    }

    private void ShowLinkAlert(Alert alert)
    {
        UIHelper.CloseAllForms<Popup>(animated: false);
        QuendoContext.Context.Invoke(this, new ReceivedAlertsEventArgs([alert]));
    }
}
