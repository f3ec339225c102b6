/*
 * Opens the backstory form and the club name popup directly over a running rich club, instead of
 * reaching them through the game's menus. Callbacks passed to them add what the player confirmed
 * to a local list, and the journeys judge by that list whether a choice went through, was refused
 * or still waits for consent.
 */
using Quendo.QRV.Components.Login;
using Quendo.QRV.Components.Login.UI;

namespace Quendo.Journeys;

/// <summary>The onboarding's screens as an existing club meets them again.</summary>
public static class ClubEditingJourneys
{
    [Journey]
    public static void Backstory_change_excludes_the_current_one(GameDriver game)
    {
        game.StartWithRichClub();
        List<(BackstoryCharacter, long)> choices = [];
        UIHelper.PushForm(
            new BackstoryForm(
                BackstoryCharacter.MAFIA,
                150,
                editMode: true,
                (_, choice, cost) => choices.Add((choice, cost))
            ),
            animated: true
        );

        // This tap comes before any page is turned and must add nothing: the list at the end holds
        // a single entry, the neighbouring PRO at the price of 150.
        game.TapNamed("ApplyBtn");
        game.TapNamed("PrevBtn");
        game.Screenshot("backstory-change");
        game.TapNamed("ApplyBtn");
        game.Tap("Cancel");

        game.WaitUntilGone<BackstoryForm>();
        Assert.Equal([(BackstoryCharacter.PRO, 150)], choices);
    }

    [Journey]
    public static void An_accented_club_name_is_refused_under_its_field(GameDriver game)
    {
        game.StartWithRichClub();
        List<(string, string)> names = [];
        UIHelper.PushForm(
            new ClubNamePopup(
                ClubNamePopup.ClubNamePopupState.Edit,
                0,
                new ClubEmblemBuilder().Build(),
                (manager, club) => names.Add((manager, club))
            ),
            animated: true
        );
        game.ReplaceText("PlayerNameTbx", "Jo");
        game.ReplaceText("ClubNameTbx", "Lobos de São Tomé");
        game.Tap(Strings.Instance["ACCEPT_STR"]);
        game.Screenshot("club-edit-name-errors");
        // An empty list shows that the popup kept the names back and did not merely display an
        // error.
        Assert.Empty(names);
    }

    [Journey]
    public static void Paid_rename_asks_first(GameDriver game)
    {
        game.StartWithRichClub();
        List<(string, string)> names = [];
        // The four openings below share the list of names. The first three are left without
        // confirming, so they must add nothing to it.
        OpenRename(cost: 0);
        game.Screenshot("club-rename-free");
        game.Back();

        OpenRename(cost: 1500);
        game.Screenshot("club-rename-paid");
        game.Back();

        OpenRename(cost: 0, ClubNamePopup.ClubNamePopupState.InitialForce);
        game.Screenshot("club-name-forced");
        // Back must not close the popup in its forced state, which the type of the topmost form
        // shows. It is therefore closed from code, to clear the way for the last opening.
        game.Back();
        Assert.IsType<ClubNamePopup>(QuendoContext.Context.ScreenManager.TopMostForm);
        UIHelper.ClosePopup<ClubNamePopup>(animated: false);

        OpenRename(cost: 1500);
        // The button carries the price. Tapping it only raises the question, so the list stays
        // empty until "OK".
        game.Tap("1,500");
        Assert.Empty(names);
        game.Tap("OK");
        // Nothing was typed, so the names handed over are those that the popup had filled in from
        // the club.
        Assert.Equal([(GameDriver.ManagerName, GameDriver.ClubName)], names);

        void OpenRename(int cost, ClubNamePopup.ClubNamePopupState state = ClubNamePopup.ClubNamePopupState.Edit) =>
            UIHelper.PushForm(
                new ClubNamePopup(
                    state,
                    cost,
                    new ClubEmblemBuilder().Build(),
                    (manager, club) => names.Add((manager, club))
                ),
                animated: true
            );
    }
}
