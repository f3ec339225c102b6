using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    /// <summary>Goes from the city to the pre-match page.</summary>
    public ExhibitionComparePageView OpenExhibition()
    {
        Enter(FacilityType.EXHIBITION);
        return WaitFor<ExhibitionComparePageView>();
    }

    /// <summary>Challenges the opponent in view, and waits for the report of a player who skips live matches.</summary>
    public MatchReport PlayExhibitionUnwatched()
    {
        PlayerPrefsUtil.SetMatchAutoSkip(TycoonHelper.MyTycoon.Id, true);
        TapNamed("PlayBtn");
        return WaitFor<MatchReportGamePageView>().MatchReport;
    }
}
