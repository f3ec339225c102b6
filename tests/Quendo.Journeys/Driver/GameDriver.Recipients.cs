using Quendo.QRV.Components.Inbox.UI;

namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    /// <summary>
    /// The friend picker's cell of a friend, scrolled into sight as a player scrolls it, by its arrow on, for a friend
    /// further along the row than it shows.
    /// </summary>
    public SelectMessageRecipientsCell RecipientCell(Func<ITycoonSummary, bool> friend)
    {
        var picker = WaitFor<SelectMessageRecipientsPopup>();
        var row = Views<UIGridView>().Single(grid => grid.GetParentForm() == picker && grid.Name == "Scroll");
        var next = Views<UIButton>()
            .SingleOrDefault(button => button.GetParentForm() == picker && button.Name == "NextBtn");
        while (true)
        {
            Run(SettleSeconds);
            var shown = row.Transform.WorldRect;
            var cell = Views<SelectMessageRecipientsCell>()
                .Where(cell => cell.TycoonSummary is { } tycoon && friend(tycoon))
                .FirstOrDefault(cell =>
                    cell.Transform.WorldRect is var place
                    && place.XMin >= shown.XMin - 0.5f
                    && place.XMax <= shown.XMax + 0.5f
                );
            if (cell is not null)
            {
                return cell;
            }

            if (next is not { ActiveInHierarchy: true, Enabled: true })
            {
                throw new JourneyException("The friend is not in the picker's row");
            }

            Tap(next);
        }
    }
}
