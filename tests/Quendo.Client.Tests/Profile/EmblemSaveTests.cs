/*
 * Opens the emblem editor by its event, presses Apply and reads the requests that reached the test
 * server. One test checks whose unlocks are asked for and which name is saved, the other that a
 * locked part stops the save. Both prepare the server's answers and the player's data before the
 * profile component is initialized, and then wait for the editor page.
 */
using System.Collections.Specialized;
using System.Web;
using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Profile;
using Quendo.QRV.Components.Profile.UI;

namespace Quendo.Client.Tests.Profile;

public sealed class EmblemSaveTests : GameScreenTest
{
    /// <summary>
    /// Part 2 of type 1 is the one with a price and an unlock text; the second test relies on it
    /// being locked.
    /// </summary>
    private const string EmblemParts = """
        'emblmcmplst':[{'id':1,'tp':1,'srt':1},{'id':2,'tp':1,'srt':2,'crdt':50,'unlckdsc':'Unlock for 50 gold'},
            {'id':1,'tp':2},{'id':1,'tp':3},{'id':1,'tp':4}]
        """;

    [Fact]
    public void The_editor_opened_while_visiting_shows_the_own_unlocks_and_saves_under_the_whole_stored_name()
    {
        Server.Answer("/emblem/info", Reply.Envelope("'emblminf':{}"));
        Server.Answer("/create_club", Reply.Envelope(""));
        Receive(MyData($"{Veteran},'fnm':'Alexandros','lnm':'Papadopoulos-Varga','ctnm':'Harbour','clbnm':'Kings'"));
        // Proves the premise: the displayed name is cut short with dots, so saving it would lose
        // part of the name that the last assertion expects whole.
        Assert.EndsWith("...", TycoonHelper.MyTycoon.FullName);
        Context.Components[nameof(ProfileGameComponent)].Initialize();
        // Visiting somebody else first makes the request's tycoon_id tell whether the editor asks
        // for the visited player or for the own one.
        Visit("friend");

        Raise(new CustomizeClubEmblemEventArgs("me", componentType: null, componentId: 0));
        RunUntil(() => Game.GetPage<CustomizeEmblemGamePageView>() is not null);
        Settle();
        var asked = Server.Requests.Single(request => request.Path == "/emblem/info");
        Assert.Equal("me", Query(asked)["tycoon_id"]);

        var apply = Game.GetPage<CustomizeEmblemGamePageView>()!
            .SceneObject.GetComponentsInChildren<Button>()
            .Single(button => button.SceneObject.Name == "ApplyBtn");
        Host.Click(apply.SceneObject);
        RunUntil(() => Server.Paths.Contains("/create_club"));

        var saved = Server.Requests.Single(request => request.Path == "/create_club");
        Assert.Equal("Alexandros Papadopoulos-Varga", Query(saved)["username"]);
    }

    [Fact]
    public void Apply_on_a_locked_part_of_the_open_tab_shows_how_to_unlock_it_and_saves_nothing()
    {
        Context.StartupData = Exchange(Reply.Envelope(Configuration(2, members: EmblemParts))).Message?.StartupData;
        Server.Answer("/emblem/info", Reply.Envelope("'emblminf':{}"));
        // The 2 in the emblem matches the id of the priced part, so the editor opens with it
        // chosen.
        Receive(MyData($"{Veteran},'emblm':{{'nshp':2}}"));
        Context.Components[nameof(ProfileGameComponent)].Initialize();

        Raise(new CustomizeClubEmblemEventArgs("me", componentType: null, componentId: 0));
        RunUntil(() => Game.GetPage<CustomizeEmblemGamePageView>() is not null);
        Settle();
        // The message must be absent before Apply, or finding it afterwards would prove nothing.
        Assert.Null(Scene.Find("ComponentLockMessage"));

        var apply = Game.GetPage<CustomizeEmblemGamePageView>()!
            .SceneObject.GetComponentsInChildren<Button>()
            .Single(button => button.SceneObject.Name == "ApplyBtn");
        Host.Click(apply.SceneObject);
        Settle();

        Assert.NotNull(Scene.Find("ComponentLockMessage"));
        Assert.DoesNotContain("/create_club", Server.Paths);
    }

    /// <summary>
    /// Expects a query string, since a URL without a question mark has no second piece. Parsing
    /// also decodes the values, so names compare as plain text.
    /// </summary>
    private static NameValueCollection Query(SeenRequest request) =>
        HttpUtility.ParseQueryString(request.Url.Split('?')[1]);
}
