using Quendo.Client.Tests.Network;

namespace Quendo.Client.Tests.Shell;

/// <summary>The game screen of the tycoon "me", in front of a scripted server.</summary>
public abstract class GameScreenTest : NetworkTest
{
    /// <summary>A tycoon who has finished the tutorial, with the toolbox and the social bar unlocked.</summary>
    protected const string Veteran =
        "'stt':3,'cnm':'Harbour FC','mny':1000,'crdt':50,'atrck':{'actn':[{'tp':2,'v':true},{'tp':29,'v':true}]}";

    private const string Facilities = """
        'fltst':{'upfct':0,'tbldr':1,'fltitm':[{'flttp':2,'actlv':1,'lv':1,'bgt':10,'fup':5}]}
        """;

    private const string Catalogue = """
        'stad_ver':1,'strtd':{'ver':1,'lang':'en','cstmv':{'hrcrdt':5},'flttplst':[{'id':2,'nm':'Tactics Room','tlv':3}],'fltlvlst':[
            {'id':1,'flttp':2,'lv':1,'bgt':10},{'id':2,'flttp':2,'lv':2,'bgt':15,'mny':500}]}
        """;

    private int _version;

    protected GameScreenTest()
    {
        LoadContent();
        CachedResources.LoadUIAssets();
        Game.Initialize();
        Context.StartupData = Exchange(Reply.Envelope(Catalogue)).Message?.StartupData;
        Receive(MyData());
        Raise(new ShowCityEventArgs("me", TycoonType.HUMAN, silent: true));
        RunUntil(() => Game.GameForm is not null && TopForm == Game.GameForm);
        Settle();
    }

    protected static GameComponent Game => Context.GameComponent;

    protected static Form? TopForm => Context.ScreenManager.TopMostForm;

    /// <summary>The names of the open pages, from the bottom up.</summary>
    protected static string Stack => string.Join(' ', Game.Pages.Reverse().Select(page => page.Name));

    protected static void Raise<T>(T args)
        where T : QuendoContextEventArgs => Context.Invoke(typeof(GameScreenTest), args);

    protected static string Rival(string id) =>
        $"'seltyd':{{'ty':{{'id':'{id}','tyrel':2,'lv':5,'ver':1,'stt':3}},{Facilities}}}";

    /// <summary>The envelope member with newer data of the own tycoon.</summary>
    protected string MyData(string tycoon = Veteran, string facilities = Facilities) =>
        $"'tyd':{{'ty':{{'id':'me','tyrel':1,'lv':3,'ver':{++_version},{tycoon}}},{facilities}}}";

    protected void Settle() => Run(1);

    protected T Open<T>(T page)
        where T : GamePageView
    {
        Game.PushGamePage(page);
        Settle();
        return page;
    }

    protected void Visit(string id)
    {
        Server.Answer("/tycoon_data", Reply.Envelope(Rival(id)));
        Raise(new ShowCityEventArgs(id, TycoonType.HUMAN));
        Settle();
    }

    protected void PressBack()
    {
        Host.PressKey(Key.Escape);
        Settle();
    }

    /// <summary>Clicks a button of the message on top.</summary>
    protected void Answer(int index)
    {
        Settle();
        Host.Click(Assert.IsType<MessagePopup>(TopForm).Buttons[index].SceneObject);
        Settle();
    }
}
