/*
 * Gathers analytics events from the game and from server replies and passes them to the handlers
 * of the outside services. InitializeAsync only starts listening for error reports; Initialize
 * creates the handlers and the remaining subscriptions, and Dispose undoes the hooks on static
 * events. Ready-made events pass through OnAnalyticEventReceived, which picks handlers by source,
 * while purchase steps are read into an AnalyticsSale for every handler. Both paths end in
 * SendToEach, which keeps one service's failure from the others.
 */
using Quendo.QRV.Components.PlatformAndroid;

namespace Quendo.QRV.Components.Analytics;

/// <summary>Reports client errors, owns the server's analytics log and routes events to the outside services.</summary>
public sealed partial class AnalyticsGameComponent : ComponentBase
{
    private const string NotAvailable = "na";

    private static readonly ILog Log = LogManager.GetLogger(typeof(AnalyticsGameComponent));

    /// <summary>
    /// Filled in Initialize and emptied in Dispose; outside that span an event finds no handler and
    /// is dropped quietly.
    /// </summary>
    private readonly List<IAnalyticsHandler> _handlers = [];
    private SplunkHandler? _splunkHandler;

    /// <summary>Listens for reports this early because other components' start-up can fail.</summary>
    public override void InitializeAsync() => ClientReports.Reported += LogClientMessage;

    public override void Initialize()
    {
        // These two events outlive the component and hold a reference to their listeners, so each
        // needs its counterpart in Dispose.
        EngineLog.Logged += HandleException;
        AppDomain.CurrentDomain.UnhandledException += UnhandledException;
        Subscriptions.Add<AnalyticLogEventArgs>(OnAnalyticLogEvent);
        Subscriptions.Add<AppContextInitializedEventArgs>(OnAppContextInitializedEvent);
        _splunkHandler = new SplunkHandler();
        _handlers.AddRange(new KochavaHandler(), new FacebookHandler(), new GameAnalyticsHandler());
        Context.AddResponseHandler(new AnalyticsDataHandler(OnAnalyticEventReceived), preCallback: true);
    }

    public override void Dispose()
    {
        base.Dispose();
        ClientReports.Reported -= LogClientMessage;
        EngineLog.Logged -= HandleException;
        AppDomain.CurrentDomain.UnhandledException -= UnhandledException;
        _splunkHandler.SafeDispose();
        _splunkHandler = null;
        _handlers.ForEach(handler => handler.SafeDispose());
        _handlers.Clear();
    }

    /// <summary>
    /// Reads the loosely typed arguments of a purchase step. The id is required. A missing cost
    /// converts to 0, and the invariant culture reads "9.99" alike under every device language.
    /// </summary>
    private static AnalyticsSale ReadSale(Dictionary<string, string?> arguments)
    {
        var productId = arguments.GetValueOrDefault("id");
        return new AnalyticsSale(
            ArgChecker.NotEmpty(productId),
            arguments.GetValueOrDefault("type"),
            Convert.ToDouble(arguments.GetValueOrDefault("cost"), CultureInfo.InvariantCulture),
            (arguments.GetValueOrDefault("currency") ?? NotAvailable).ToUpperInvariant(),
            arguments.GetValueOrDefault("platform") ?? NotAvailable
        );
    }

    private void OnAppContextInitializedEvent(AppContextInitializedEventArgs e)
    {
        // After a failed start nothing is recorded and GameInit stays as it was, so a first start
        // is still counted as new when one succeeds.
        if (!e.Success)
        {
            return;
        }

        RecordStart(SplunkAnalyticAction.init);
        if (!PlayerPrefsUtil.GameInit)
        {
            RecordStart(SplunkAnalyticAction.init_new);
            OnAnalyticEventReceived(new("GameOpen", AnalyticsCategory.DESIGN, AnalyticsSource.GameAnalytics));
            // Stored last, once both first-start events are out; from then on a start records only
            // init.
            PlayerPrefsUtil.GameInit = true;
        }
    }

    /// <summary>
    /// Raises the start as an event on the context, with the device's details, instead of calling a
    /// handler directly.
    /// </summary>
    private void RecordStart(SplunkAnalyticAction action)
    {
        Dictionary<string, string?> device = new()
        {
            ["dev_id"] = PlayerPrefsUtil.DeviceId,
            ["dev"] = Application.Device.Model,
            ["pv"] = AndroidHelper.GetAndroidVersion(),
            ["mem"] = Application.Device.MemoryMegabytes.ToString(CultureInfo.InvariantCulture),
        };
        Context.Invoke(this, new SplunkAnalyticLogEventArgs(action, device, force: true));
    }

    private void OnAnalyticLogEvent(AnalyticLogEventArgs e)
    {
        // Ready-made event data takes precedence over Action. Without data, only the two purchase
        // steps do anything, and None is ignored.
        if (e.EventData is { } ev)
        {
            OnAnalyticEventReceived(ev);
        }
        else if (e.Action == AnalyticAction.Purchase)
        {
            var sale = ReadSale(e.Arguments);
            // Only a purchase replaces a missing type with "na"; a checkout passes the null on to
            // the handlers.
            sale = sale with { ProductType = sale.ProductType ?? NotAvailable };
            var receipt = e.Arguments.GetValueOrDefault("receipt");
            var signature = e.Arguments.GetValueOrDefault("receiptSignature");
            // The receipt and its signature may be null here; they are handed on as they came.
            ReportSale(sale, handler => handler.SendPurchaseEvent(sale, receipt, signature));
        }
        else if (e.Action == AnalyticAction.InitiatedCheckout)
        {
            var sale = ReadSale(e.Arguments);
            ReportSale(sale, handler => handler.SendInitiateCheckoutEvent(sale));
        }
    }

    /// <summary>
    /// Serves purchases and checkouts alike, so the failure text says "purchase" for both. Sales go
    /// to all handlers, with no filter by source.
    /// </summary>
    private void ReportSale(AnalyticsSale sale, Action<IAnalyticsHandler> send) =>
        SendToEach(_handlers, send, "Failed logging purchase to {0} [Id: {1}]", sale.ProductId);

    /// <summary>An event that names no service goes to all of them, and one that names several goes to none.</summary>
    private void OnAnalyticEventReceived(AnalyticsEventData ev) =>
        SendToEach(
            _handlers.Where(handler => (ev.Source & handler.Source) == ev.Source),
            handler => handler.SendEvent(ev),
            "Failed sending event to {0} [Event: {1}]",
            ev
        );

    /// <summary>
    /// The format receives the handler's name as {0} and the subject, a product id or an event, as
    /// {1}.
    /// </summary>
    private static void SendToEach(
        IEnumerable<IAnalyticsHandler> handlers,
        Action<IAnalyticsHandler> send,
        string failureFormat,
        object subject
    )
    {
        foreach (var handler in handlers)
        {
            // Inside the loop, so that a handler that throws is logged and the next one still gets
            // its turn.
            try
            {
                send(handler);
            }
            catch (Exception ex)
            {
                Log.ErrorFormatEx(failureFormat, ex, handler.Name, subject);
            }
        }
    }
}
