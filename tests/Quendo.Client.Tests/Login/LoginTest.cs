/*
 * Brings the app to a login form that is ready to press, then lets derived tests log in and press
 * buttons. The constructor pushes the form, starts the context and waits for the guest button;
 * LogIn scripts the server's replies and raises the login event. Raise and Click each end with a
 * Run, so a test can check the outcome straight after.
 */
using Quendo.Client.Tests.Network;
using Quendo.QRV.Components.Login.UI;

namespace Quendo.Client.Tests.Login;

/// <summary>The started game at its login form, with social providers and a scripted server.</summary>
public abstract class LoginTest : NetworkTest
{
    /// <summary>
    /// Two entries carry a crdt, id 2 of tp 1 and id 3 of tp 3; the locked-part test in
    /// OnboardingTests expects neither to be drawn.
    /// </summary>
    private const string EmblemParts = """
        'emblmcmplst':[{'id':1,'tp':1,'srt':1},{'id':2,'tp':1,'srt':2,'crdt':50,'unlckdsc':'Unlock for 50 gold'},
            {'id':1,'tp':2},{'id':1,'tp':3},{'id':2,'tp':3},{'id':3,'tp':3,'crdt':-1},{'id':1,'tp':4}]
        """;

    /// <summary>
    /// Raised before each use, so a test's first login reply carries version 1 and its next one 2.
    /// </summary>
    private int _version;

    protected LoginTest()
        : this(new FakeSocialAccounts()) { }

    private LoginTest(FakeSocialAccounts accounts)
        : base(accounts)
    {
        Accounts = accounts;
        Context.LoggedIn = false;
        UIHelper.PushFormUnsafe(new LoginForm("LoginForm", appInitialized: false), animated: false);
        StartContext();
        RunUntil(() => Scene.Find("PlayAsGuestBtn") is not null);
    }

    protected FakeSocialAccounts Accounts { get; }

    protected static Form? TopForm => Context.ScreenManager.TopMostForm;

    protected SeenRequest LastLogin => Server.Requests.Last(request => request.Path == "/login");

    protected void Raise<T>(T args)
        where T : QuendoContextEventArgs
    {
        Context.Invoke(this, args);
        Run(1);
    }

    protected void Click(string name) => Click(Assert.IsType<SceneObject>(Scene.Find(name)));

    protected void Click(SceneObject target)
    {
        Host.Click(target);
        Run(1);
    }

    protected void Answer(int button) => Click(Assert.IsAssignableFrom<Popup>(TopForm).Buttons[button].SceneObject);

    protected Reply LoginReply(
        LoginType type,
        TycoonState state = TycoonState.READY,
        string id = "me",
        string more = ""
    ) =>
        Reply.Envelope(
            OwnTycoon(++_version, $"'stt':{state:D},'logtp':{type:D},'atrck':{{'actn':[{{'tp':29,'v':true}}]}}", id)
                + $",'stad_ver':1,{more}"
        );

    protected void LogIn(LoginType type, TycoonState state = TycoonState.READY, string more = "")
    {
        // Both replies are scripted before the event is raised, since raising it may send the
        // request at once.
        Server.Answer("/login", LoginReply(type, state, more: more));
        Server.Answer("/change_language", Reply.Envelope(Configuration(1, members: EmblemParts)));
        Raise(new LoginEventArgs(type));
    }
}
