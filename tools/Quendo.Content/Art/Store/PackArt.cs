/*
 * Registers the store's icons and gold pictures in the atlas IAP, and six chests in the atlas
 * Chest. Register passes the first atlas to RegisterPacks, which names one icon per currency and
 * size, and to RegisterGold, which adds the larger heaps. The art is composed from painters of
 * Prop, Bags, Luxuries and Packs; Stack and Drift return painters that place ingots by the size of
 * the sketch they are given.
 */
using Quendo.Content.Art.Items;
using Quendo.Content.Art.Props;
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Store;

/// <summary>What the store sells: packs of every currency, piles of gold, and the tabs' icons.</summary>
internal sealed class PackArt : IContentSource
{
    private static readonly Painter ExhibitionTicket = Prop.Ticket(Orange, MaterialIconKind.Soccer);

    public void Register(Registry registry)
    {
        var atlas = registry.Atlas("IAP");
        RegisterPacks(atlas);
        RegisterGold(atlas);
        atlas.Icon("bag", Bags.Plain);
        atlas.Icon("kits_icon", Prop.Marked(Prop.Gift(Purple, Gold), Prop.GoldBars));
        atlas.Icon("tickets_large", Prop.Marked(Packs.Fan(ExhibitionTicket, 3), Prop.Television));
        atlas.Icon("store_chest", Bags.Golden);
        atlas.Icon("store_exh", ExhibitionTicket);
        atlas.Icon("store_free", Prop.Gift(Crimson, Gold));
        atlas.Icon("store_gold", Prop.GoldBars);
        atlas.Icon("store_money", Prop.Cash);

        // The order sets the names: the plain bag becomes 01 and the ultimate one 06. Inserting a
        // chest renames those after it.
        Painter[] chests = [Bags.Plain, Bags.Golden, Bags.Platinum, Bags.Money, Bags.Team, Bags.Ultimate];
        foreach (var (index, chest) in chests.Index())
        {
            registry.Atlas("Chest").Icon($"0{index + 1}", chest);
        }
    }

    private static void RegisterPacks(AtlasPainters atlas)
    {
        // Sizes count from 1 and include the last, so the names run from gold_store1 to
        // gold_store6.
        for (var size = 1; size <= Packs.Sizes; size++)
        {
            atlas.Icon($"gold_store{size}", Packs.OfPieces(Prop.Ingot, size, Slate));
            atlas.Icon($"money_store{size}", Packs.OfPieces(Prop.Cash, size, Wood));
            atlas.Icon($"tokens_store{size}", Packs.OfTickets(ExhibitionTicket, size, Pitch));
            atlas.Icon(
                $"bsc_sct_token{size}",
                Packs.OfTickets(Prop.Ticket(Blue, MaterialIconKind.Binoculars), size, Grey)
            );
            atlas.Icon(
                $"adv_sct_token{size}",
                Packs.OfTickets(Prop.Ticket(Gold, MaterialIconKind.Binoculars), size, Purple)
            );
        }
    }

    private static void RegisterGold(AtlasPainters atlas)
    {
        atlas.Icon("gold_case", Luxuries.Case(Prop.Ingot, Crimson.Darker(0.2f)));
        atlas.Icon("vault_big", Packs.Vault(Prop.Ingot, Steel.Darker(0.15f)));
        atlas.Add("gold_stack_small", Stack(2));
        atlas.Add("gold_stack_medium", Stack(3));
        atlas.Add("gold_stack_big", Stack(5));
        atlas.Add("gold_stack_left", Drift(leansLeft: true));
        atlas.Add("gold_stack_right", Drift(leansLeft: false));
        atlas.Add("gold_fall_single", FallingIngot);
    }

    private static Painter Stack(int rows) =>
        s =>
        {
            // The largest ingot that fits both ways, less 8 percent for a margin. Two rows count
            // as 1.68 ingots wide and 1.08 high, so a sketch of 168 by 108 allows 100 either way
            // and gives a size of 92.
            var size = 0.92f * Math.Min(s.Width / (0.68f * rows + 0.32f), s.Height / (0.4f * rows + 0.28f));
            s.Heap(Prop.Ingot, s.Width / 2, s.Height - 0.38f * size, size, rows);
            s.Sparkle(s.Width / 2 + 0.3f * size, s.Height - 0.4f * (rows + 0.3f) * size, 0.16f * size);
        };

    /// <summary>Gold heaped into a bottom corner.</summary>
    private static Painter Drift(bool leansLeft) =>
        s =>
        {
            const float Size = 92;
            // The counts run from the bottom row upwards, so upper ingots are drawn after those
            // they rest on. The cast gives the list a type, without which Index could not be
            // called on it.
            foreach (var (row, count) in ((int[])[5, 4, 2, 1]).Index())
            {
                for (var i = 0; i < count; i++)
                {
                    // Ingots stand 0.72 of their size apart, and odd rows shift by 0.14 so that
                    // they don't line up with the row below. The first ingot of the bottom row is
                    // at 47.84.
                    var x = Size * (0.52f + 0.72f * i + 0.14f * (row % 2));
                    // For the right corner the distance is taken from the right edge and the ingot
                    // is mirrored, so both drifts share one layout.
                    s.Put(
                        Prop.Ingot,
                        leansLeft ? x : s.Width - x,
                        s.Height - Size * (0.36f + 0.4f * row),
                        Size,
                        mirror: !leansLeft
                    );
                }
            }
        };

    private static void FallingIngot(Sketch s)
    {
        // These coordinates are fixed, unlike those of Stack, so they don't follow the size of the
        // sketch.
        s.Gradient(Of("M40 70V190M68 14V190M96 50V190").Thick(7), Yellow.Faded(0), Yellow.Faded(0.7f));
        s.Put(Prop.Ingot, 67, 208, 122, -24);
        s.Sparkle(104, 160, 17);
    }
}
