using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Quendo.Client.Tests.Network;

/// <summary>The base of tests in which the real client, logged in, talks to a scripted server over HTTP.</summary>
public abstract class NetworkTest : GameTest
{
    private const string Key = "0123456789abcdef0123456789abcdef";

    protected NetworkTest(params object[] services)
        : this(new ScriptedServer(), settings => settings, services) { }

    /// <param name="adjust">Changes the client's settings, such as to give it a video provider.</param>
    protected NetworkTest(Func<ClientSettings, ClientSettings> adjust, params object[] services)
        : this(new ScriptedServer(), adjust, services) { }

    private NetworkTest(ScriptedServer server, Func<ClientSettings, ClientSettings> adjust, object[] services)
        : base(adjust(SettingsFor(server)), options => options with { Services = services })
    {
        Server = server;
        Server.Clock = Clock;
        PlayerPrefsUtil.LanguageCode = "en";
        LoadStrings();
        Context.LoggedIn = true;
    }

    protected ScriptedServer Server { get; }

    /// <summary>
    /// Runs frames until the server has seen so many requests to a path, one frame at a time with a pause on the
    /// machine's clock after each: while a reply is held back (<see cref="HeadlessHost.Hold"/>), the frames do not wait
    /// for a request on its way, and a clock that raced on meanwhile would time the held one out.
    /// </summary>
    protected void RunUntilSeen(string path, int count)
    {
        var waited = Stopwatch.StartNew();
        while (!Seen())
        {
            if (waited.Elapsed > HeadlessHost.RealPatience)
            {
                throw new TimeoutException($"The server saw {path} fewer than {count} times");
            }

            Host.Step();
            SpinWait.SpinUntil(Seen, SeenPollTime);
        }

        bool Seen() => Server.Paths.Count(seen => seen == path) >= count;
    }

    private static readonly TimeSpan SeenPollTime = TimeSpan.FromMilliseconds(50);

    protected static string CachePath => Path.Combine(AppDefs.WorkingDirectory, "startupdata.json");

    public override void Dispose()
    {
        base.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static string Decrypt(string? base64)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(Key);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(base64 ?? ""), PaddingMode.PKCS7));
    }

    protected static JsonObject LoginPayload(SeenRequest login) => JsonObject.Deserialize(Decrypt(login.Form["xd"]))!;

    /// <summary>The envelope member with the user's own tycoon.</summary>
    protected static string OwnTycoon(int version, string members = "", string id = "me") =>
        $"'tyd':{{'ty':{{'id':'{id}','tyrel':1,'lv':3,'ver':{version},{members}}}}}";

    /// <summary>The envelope members with a configuration.</summary>
    protected static string Configuration(int version, string language = "en", string members = "") =>
        $"'stad_ver':{version},'strtd':{{'ver':{version},'lang':'{language}','flttplst':[],'fltlvlst':[],{members}}}";

    /// <summary>Runs a request to its end, and checks that it calls back exactly once.</summary>
    protected (TycoonMessage? Message, Exception? Error) Call(Action<Action<TycoonMessage?, Exception?>> send)
    {
        List<(TycoonMessage?, Exception?)> calls = [];
        send((message, error) => calls.Add((message, error)));
        RunUntil(() => calls.Count > 0);
        Step(10);
        return Assert.Single(calls);
    }

    /// <summary>Runs an ordinary request that gets these replies, one for each attempt.</summary>
    protected (TycoonMessage? Message, Exception? Error) Exchange(params Reply[] replies)
    {
        Server.Answer("/vip/collect", replies);
        return Call(done => Context.MonetizationService.CollectVIPRewards("me", done));
    }

    protected void Receive(string envelopeMembers) => Assert.Null(Exchange(Reply.Envelope(envelopeMembers)).Error);

    private static ClientSettings SettingsFor(ScriptedServer server) =>
        new()
        {
            Scheme = "http://",
            AppBaseUrl = server.Host,
            EncryptionKey = Key,
            RequestTokenPrefix = "<",
            RequestTokenSuffix = ">",
            EngineFlagHeader = "on_engine",
            IsProduction = false,
            IsDebugEnvironment = true,
        };
}
