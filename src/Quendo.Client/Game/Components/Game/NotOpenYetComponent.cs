namespace Quendo.QRV.Components.Game;

/// <summary>Tells the player when he asks for a feature that the game does not have yet.</summary>
/// <remarks>A line of the list has no effect once its event has a handler, and can then be deleted.</remarks>
public sealed class NotOpenYetComponent : ComponentBase
{
    private const float AboveTheBars = 78;

    private static readonly ILog Log = LogManager.GetLogger(typeof(NotOpenYetComponent));

    public override void Initialize()
    {
        // This is the last component, so the facility's own has had its turn.
        Subscriptions.Add<ShowFacilityEventArgs>(OnShowFacility);

        Cover<ShowSyndicateEventArgs>();
        Cover<ShowSyndicateRankingEventArgs>();
        Cover<ShowSyndicateMatchReportEventArgs>();
        Cover<BoostSyndicatePrEventArgs>(e => e.Callback);
    }

    private static void OnShowFacility(ShowFacilityEventArgs e)
    {
        if (!e.Handled)
        {
            Tell(e.Type.ToString());
        }
    }

    private static void Tell(string feature)
    {
        Log.InfoFormat("Not open yet [{0}]", feature);
        UIHelper.CloseAllForms<ToastForm>(animated: false);
        var toast = new ToastForm("Toast", Strings.Instance["NOT_OPEN_YET_STR"]) { DesignBottom = AboveTheBars };
        UIHelper.PushFormUnsafe(toast, animated: true);
    }

    /// <param name="getCallback">Finds the callback of a sender that waits to hear whether its command succeeded.</param>
    private void Cover<T>(Func<T, Action<bool>?>? getCallback = null)
        where T : QuendoContextEventArgs =>
        Subscriptions.AddFallback<T>(
            (_, e) =>
            {
                Tell(typeof(T).Name);
                getCallback?.Invoke(e).SafeInvoke(false);
            }
        );
}
