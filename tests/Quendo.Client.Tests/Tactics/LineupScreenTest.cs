using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;

namespace Quendo.Client.Tests.Tactics;

/// <summary>The game screen, and a squad of thirteen whose ids are their places in the line-up.</summary>
public abstract class LineupScreenTest : GameScreenTest
{
    public const string Formations = """
        'frmnlst':[{'id':16,'nm':'4-4-2','pos':[0,5,5,5,5,5,5,5,5,5,5],'shbs':1.1},{'id':15,'nm':'4-3-3','pos':[0,1,2,2,3,4,5,6,5,5,5]}]
        """;

    protected LineupScreenTest() =>
        Context.StartupData = Exchange(
            Reply.Envelope($"'stad_ver':2,'strtd':{{'ver':2,'lang':'en','flttplst':[],'fltlvlst':[],{Formations}}}")
        ).Message?.StartupData;

    protected static string Squad =>
        $"'pllst':{{'pl':[{List(13, i => $"{{'id':'{i}','tyid':'me','pos':{(i == 0 ? 0 : 5)}}}")}]}}";

    protected static string Starters => List(11, i => $"{{'posid':{i},'plid':'{i}','posindx':{(i == 0 ? 0 : 5)}}}");

    protected T Open<T>(FacilityType type)
        where T : GamePageView
    {
        Raise(new ShowFacilityEventArgs("me", type));
        Settle();
        return Assert.IsType<T>(Game.TopGamePageView);
    }

    protected void Swap(PitchGamePageView page, int position, int otherPosition)
    {
        Host.Drag(CenterOf(position), CenterOf(otherPosition));
        Settle();

        Vector2 CenterOf(int slot) => page.Pitch.GetPlayerByPosition(slot).Transform.WorldRect.Center;
    }

    protected void Click(UIView page, string name)
    {
        Host.Click(page.Transform.SelfAndDescendants().First(part => part.SceneObject.Name == name).SceneObject);
        Settle();
    }

    private static string List(int count, Func<int, string> item) =>
        string.Join(',', Enumerable.Range(0, count).Select(item));
}
