using System.Text.Json;
using Quendo.QRV.Components.Game.UI;

namespace Quendo.Client.Tests.ContentChecks;

/// <summary>The toolbox's empty tabs say where such items come from, as each language says it.</summary>
public sealed class EmptyToolboxTabChecks
{
    /// <summary>The kinds that the pawn shop crafts, as the tabs of its page list them.</summary>
    private static readonly ItemCategory[] Crafted = [ItemCategory.Improve, ItemCategory.Mental, ItemCategory.Defend];

    public static TheoryData<string> Languages =>
        [.. LanguageTable.All(Sources.Folder("content/strings")).Select(table => table.Code)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_tab_of_items_that_the_pawn_shop_does_not_craft_does_not_send_the_player_there(string code)
    {
        var texts = LanguageTable.Read(Sources.Folder(Path.Combine("content/strings", code))).Texts;
        var shop = Stem(PawnShopName(code));
        var misleading = ItemsBarTab
            .All.Where(tab => !Crafted.Contains(tab.Category))
            .Where(tab => texts[tab.EmptyKey].Contains(shop, StringComparison.CurrentCultureIgnoreCase))
            .Select(tab => $"{tab.EmptyKey}: {texts[tab.EmptyKey]}");

        Assert.Empty(misleading);
    }

    /// <summary>The facility's name as the server gives it in the language, without its soft hyphens.</summary>
    private static string PawnShopName(string code)
    {
        const string English = "Pawn Shop";
        var table = Sources.Folder($"src/Quendo.LocalServer/Facilities/facilities.{code}.json");
        var name = File.Exists(table)
            ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(table))![English]
            : English;
        return name.Replace("\u00AD", "", StringComparison.Ordinal);
    }

    /// <summary>The longest word of the name, without the ending that a declension changes ("lombard", "zalagaonic").</summary>
    private static string Stem(string name)
    {
        const int EndingLength = 2;
        var word = name.Split(' ').MaxBy(part => part.Length)!;
        return word.Length > 5 ? word[..^EndingLength] : word;
    }
}
