namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    /// <summary>Uses an item that was dropped on a facility of that tycoon's city.</summary>
    public static void ApplyItemOnFacility(TycoonData? tyd, Item? item, FacilityItem? facility)
    {
        if (
            tyd is null
            || item is null
            || facility is null
            || !IsItemForFacility(item)
            || FindOwnedCopy(item) is not { } copyId
        )
        {
            Log.InfoFormat("Ignoring item dropped on facility [Item: {0}] [Facility: {1}]", item, facility?.Type);
            return;
        }

        var owner = tyd.Tycoon;
        var isVandalism = item.Category == ItemCategory.Vandalize;
        if (isVandalism && Unless(FindVandalizeObjection(owner, facility)))
        {
            Raise(new VandalizeFacilityEventArgs(owner.Id, facility, item, copyId));
        }
        else if (!isVandalism && Unless(FindSpeedUpObjection(owner, facility)))
        {
            PlaySound(AudioEnum.drop_special_item);
            Raise(new ReduceFacilityUpgradeTimeEventArgs(owner.Id, facility, item, copyId));
        }
    }

    // Negative ids stand for copies that the server has not confirmed yet.
    private static int? FindOwnedCopy(Item item) =>
        MyTycoon
            .ItemSet?.ItemsComposite.Where(held => held.ItemTypeId == item.Id)
            .SelectMany(held => held.Usage.Keys)
            .Cast<int?>()
            .FirstOrDefault(id => id >= 0);
}
