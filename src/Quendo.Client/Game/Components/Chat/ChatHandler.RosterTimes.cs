/*
 * Keeps the last activity time of each chat partner, per own tycoon, in a JSON file. The
 * constructor takes the full map from that file, else from migrated data, else starts empty;
 * SetActivity changes it in memory only, until SaveRosterTimes writes it out.
 */
namespace Quendo.QRV.Components.Chat;

public sealed partial class ChatHandler
{
    /// <summary>
    /// The file's tycoons, each with his partners' last activity; null for a file that is missing, unreadable or
    /// holds a time that is no number.
    /// </summary>
    private Dictionary<string, Dictionary<string, long>>? LoadRosterTimes()
    {
        if (ChatUtils.LoadDataSafe(_rosterUpdateFilePath) is not { } json)
        {
            return null;
        }

        var map = new Dictionary<string, Dictionary<string, long>>();
        foreach (var (tycoonId, partners) in json.Dictionary ?? new Dictionary<string, JsonObject>())
        {
            var times = map[tycoonId] = [];
            foreach (var (partnerId, time) in partners.Dictionary ?? new Dictionary<string, JsonObject>())
            {
                // One bad time rejects the whole map, so the constructor turns to migration rather
                // than keep a part.
                if (!long.TryParse(time.String, NumberStyles.Any, CultureInfo.InvariantCulture, out var ms))
                {
                    return null;
                }

                times[partnerId] = ms;
            }
        }

        return map;
    }

    private Dictionary<string, Dictionary<string, long>>? MigratedRosterTimes()
    {
        if (MigrationHelper.MigrateChatRosterData() is not { } migrated)
        {
            return null;
        }

        Log.Info("Saving migrated data");
        // Written at once, so that the next start can load the file instead of migrating again.
        SaveRosterTimes(migrated);
        return migrated;
    }

    private void SaveRosterTimes() => SaveRosterTimes(_fullRosterUpdateMap);

    private void SaveRosterTimes(Dictionary<string, Dictionary<string, long>> map) =>
        ChatUtils.SaveDataSafe(JsonObject.Create(map), _rosterUpdateFilePath);

    private void SetActivity(string partnerId, long time)
    {
        // Without a logged-in tycoon the time is dropped; otherwise this inner map belongs to the
        // full map, so the next save includes it.
        if (_myRosterUpdateMap is not null)
        {
            _myRosterUpdateMap[partnerId] = time;
        }
    }
}
