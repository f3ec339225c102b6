/*
 * Tests the university page: which parts show for the chosen skill, and how an upgrade takes its
 * result from the server. The constructor loads the skill tables as start-up data before it
 * initialises the component. One test drives a page directly, the other goes through events and
 * server replies.
 */
using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.University;
using Quendo.QRV.Components.University.UI;

namespace Quendo.Client.Tests.Care;

public sealed class UniversityTests : GameScreenTest
{
    /// <summary>
    /// Two skills with two levels each; a level id such as 402 is skill 4's second level. Only
    /// Coach has the backstory fields.
    /// </summary>
    private const string Skills = """
        'skltplst':[{'id':4,'fmly':1,'bstry':0,'bstryef':'+1 level','nm':'Coach','ordr':0,'tlv':2,'p1grp':'+%'},
            {'id':5,'fmly':1,'nm':'Medic','ordr':1,'tlv':2,'p1grp':'-%'}],
        'skllvlst':[{'id':401,'skltp':4,'lv':1,'sklpt':1,'p1':5},{'id':402,'skltp':4,'lv':2,'sklpt':2,'p1':10},
            {'id':501,'skltp':5,'lv':1,'sklpt':1,'p1':5},{'id':502,'skltp':5,'lv':2,'sklpt':2,'p1':10}]
        """;

    public UniversityTests()
    {
        Context.StartupData = Exchange(
            Reply.Envelope($"'stad_ver':3,'strtd':{{'ver':3,'lang':'en','flttplst':[],'fltlvlst':[],{Skills}}}")
        ).Message?.StartupData;
        Context.GetComponent<UniversityGameComponent>().Initialize();
    }

    [Fact]
    public void A_mentors_portrait_that_arrives_after_another_skill_was_chosen_is_ignored()
    {
        var page = new UniversityGamePageView("University");
        page.Update(TycoonHelper.MyData, new SkillsData(0, 1, new() { [SkillType.COACH] = 1 }));
        // Medic is chosen before the page opens, so Coach's portrait can only arrive too late.
        page.SelectSkill(SkillType.MEDIC);
        Open(page);

        Assert.Equal(SkillType.MEDIC, page.SelectedSkillType);
        Assert.False(Named(page, "BonusBackstory").Active);
        Assert.False(Named(page, "ChangeBonus").Active);

        // Shows that the button does appear for Coach, so its absence above came from the choice
        // of skill.
        page.SelectSkill(SkillType.COACH);
        Settle();
        Assert.True(Named(page, "ChangeBonus").Active);
    }

    [Fact]
    public void An_upgrade_keeps_the_level_that_the_server_names()
    {
        Server.Answer("/skills", Reply.Envelope("'skld':{'skldct':{'4':1}}"));
        // The reply names level id 402, which the tables map to level 2, and 0 points left; both
        // must replace the earlier 1 and 3.
        Server.Answer("/skill/upgrade", Reply.Envelope("'xtra':{'sklpt':0,'skltp':4,'crskllv':402,'itmsklf':10}"));
        Receive(MyData($"{Veteran},'sklpt':3"));
        Raise(new ShowFacilityEventArgs("me", FacilityType.SKILLS));
        Settle();
        var page = Assert.IsType<UniversityGamePageView>(Game.TopGamePageView);
        var upgraded = Capture<SkillUpgradedEventArgs>();

        Raise(new UpgradeSkillEventArgs(SkillType.COACH));
        Settle();

        Assert.Equal("3", Server.Requests.Single(request => request.Path == "/skill/upgrade").Form["resver"]);
        Assert.Equal(2, page.SkillsData?.GetSkillLevel(SkillType.COACH));
        Assert.Equal((SkillType.COACH, 402, 0), (upgraded[0].Type, upgraded[0].LevelId, upgraded[0].Points));
    }

    /// <summary>
    /// Takes the first match in the page's tree and throws if there is none, so a misspelt name
    /// cannot pass as an inactive view.
    /// </summary>
    private static UIView Named(UIView page, string name) =>
        (UIView)page.Transform.SelfAndDescendants().First(part => part.SceneObject.Name == name).SceneObject.Owner!;
}
