using Quendo.Client.Tests.Shell;

namespace Quendo.Client.Tests.Matches;

/// <summary>Builds reports of a match between the tycoons "me" and "rival".</summary>
public abstract class MatchTest : GameScreenTest
{
    /// <param name="match">Members of the match itself.</param>
    /// <param name="report">Members of the report around it.</param>
    /// <param name="events">Each happens to a player of its own.</param>
    protected static MatchReport Report(
        string match = "",
        string report = "",
        params (string Side, int Minute, MatchEventType Type)[] events
    )
    {
        var players = events.Select(
            (e, i) =>
                $$"""
                    {'id':'p{{i}}','tyid':'{{e.Side}}','pos':1,'rtng':6,
                     'mtcevnt':{'evnt':[{'evnttp':{{e.Type:D}},'evnttm':{{e.Minute}},'plinf':'Line {{i}}'}] } }
                    """
        );
        var json = $$"""
            { {{report}} 'mtc':{ {{match}} 'mtctp':1,'len':90},'plsumlst':{'plsum':[{{string.Join(',', players)}}]},
              'hty':{'id':'me','cnm':'Harbour FC'},'aty':{'id':'rival','cnm':'Rovers'} }
            """;
        return new ObjectsParser().ParseMatchReport(JsonObject.Deserialize(json.Replace('\'', '"'))!)!;
    }

    protected static IEnumerable<T> Inside<T>(UIView view) =>
        view.Children.OfType<T>().Concat(view.Children.SelectMany(Inside<T>));
}
