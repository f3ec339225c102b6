namespace Quendo.LocalServer;

/// <summary>
/// Reminds a club that has spun the reward wheel before, once a day, that today's spin is waiting. Only while videos
/// play here.
/// </summary>
internal static class SpinnerReminder
{
    public static void CatchUp(World world, Club club)
    {
        var store = club.Store;
        var today = StoreRules.Today(world);
        if (world.IsSandbox && store.LastSpinDay >= 0 && store.LastSpinDay < today && store.SpinnerReminderDay < today)
        {
            store.SpinnerReminderDay = today;
            club.Alert(AlertType.NotifyForSpinner, []);
        }
    }

    /// <summary>Notes a spin, so that the reminders start from the next day.</summary>
    public static void Spun(World world, Club club) => club.Store.LastSpinDay = StoreRules.Today(world);
}
