/*
 * Tests the strip of held items: its order, tabs, new-item marks, dragging, and the ways to ask
 * for an item's details. The constructor sets up a catalogue before it builds the bar, since the
 * tiers and categories of items come from there. Hold then gives the current tycoon a set of items
 * and updates the bar with it. Tests read the result from the visible cells, and the ids passed to
 * the double-click callback collect in _detailsAsked.
 */
namespace Quendo.Client.Tests.Hud;

public sealed class ItemsBarTests : HudTest
{
    private const int Booster = 6009;

    /// <summary>
    /// In the catalogue 1001 is of tier 2 and the others of tier 1, so 1001 leads the strip
    /// whenever it is held.
    /// </summary>
    private static readonly int[] Gear = [1001, 1003, 1004, 1006, 1007, 1008, 1009];

    private readonly List<int> _detailsAsked = [];
    private readonly ItemsBarV2View _bar;

    public ItemsBarTests()
    {
        Item[] catalogue =
        [
            .. Gear.Select(id => new Item
            {
                Id = id,
                Tier = id == 1001 ? 2 : 1,
                Category = ItemCategory.Improve,
                SubCategory = (ItemSubCategory)1,
            }),
            new()
            {
                Id = Booster,
                Tier = 1,
                Category = ItemCategory.Special,
                SubCategory = ItemSubCategory.MONEY,
                IsBooster = true,
            },
        ];
        Context.StartupData = new StartupData
        {
            ItemsData = new StartupItemsData(catalogue, [new() { Category = ItemCategory.Bribe, UnlockLevel = 15 }]),
        };
        _bar = Show(new ItemsBarV2View("Items") { ItemDoubleClick = item => _detailsAsked.Add(item.Id) }, 400, 85);
    }

    /// <summary>
    /// Read anew each time and ordered from left to right, so Cells[0] is the leftmost visible cell
    /// of the current tab.
    /// </summary>
    private ItemBarView[] Cells => All<ItemBarView>(_bar);

    [Fact]
    public void Held_items_are_listed_by_tier_then_number_then_type()
    {
        // 1001 leads by tier, 1006 follows because two are held, and then the higher type comes
        // first. Left out are 1007 with none held, 9, which the catalogue lacks, and the booster,
        // which has its own tab.
        Hold(Held(1003, 1), Held(1004, 1), Held(1006, 1, 2), Held(1001, 1), Held(1007), Held(9, 1), Held(Booster, 1));
        Assert.Equal([1001, 1006, 1004, 1003], Cells.Select(cell => cell.Item?.Id));
        Assert.False(Named(_bar, "NextBtn").Active);

        Tap(Named(_bar, "Mental"));
        Assert.Empty(Cells);
        Tap(Named(_bar, "Bribe"));
        Assert.Contains("These items unlock at level 15.", TextsOf(_bar));
    }

    [Fact]
    public void The_chosen_tab_shows_its_title_at_full_size()
    {
        Hold(Held(1001, 1));
        foreach (var name in new[] { "Improve", "Mental", "Defend", "Attack", "Vandalize", "Bribe", "Boosters" })
        {
            Tap(Named(_bar, name));
            var title = Assert.IsType<UILabel>(Named(Named(_bar, name), "Title"));
            Assert.True(title.ActiveInHierarchy, name);
            // Equal sizes mean that the title was not shrunk to fit its tab.
            Assert.Equal(title.TextObj.FontSize, title.TextObj.RenderedFontSize, 0.01f);
        }
    }

    [Fact]
    public void Only_leaving_a_tab_by_hand_clears_its_marks()
    {
        var items = Hold(Held(1001, 1));
        items.UpdateNewItems([1001]);
        // Leaves Improve by code, which must keep the mark on its item. Only the later tap on
        // Defend leaves it by hand.
        _bar.SelectedTab = ItemCategory.Attack;
        Tap(Named(_bar, "Improve"));
        Assert.True(Named(Cells[0], "Notification").Active);

        Tap(Named(_bar, "Defend"));
        Assert.Empty(items.NewItems);
    }

    /// <summary>
    /// A mouse that pulls an item up out of the strip toward a target far to its side carries it at once, however shallow
    /// the slant; only a nearly level pull scrolls the strip.
    /// </summary>
    [Theory]
    [InlineData(-60, 0, false)]
    [InlineData(60, 5, false)]
    [InlineData(220, 50, true)]
    [InlineData(-200, 40, true)]
    [InlineData(40, 60, true)]
    public void A_pull_out_of_the_strip_at_a_slant_carries_the_item_and_a_level_one_scrolls(
        float right,
        float up,
        bool carried
    )
    {
        // All seven items are needed to overflow the strip; NextBtn being active confirms that
        // there is something to scroll.
        Hold([.. Gear.Select(id => Held(id, 1))]);
        Assert.True(Named(_bar, "NextBtn").Active, "The strip holds no more than it shows");
        var start = Cells[1].Transform.WorldRect.Center;

        Host.Press(start);
        // A rise of 5 over 60, about 5 degrees, still scrolls, while 40 over 200, about 11
        // degrees, already carries the item.
        Host.MoveTo(start + new Vector2(right, up));

        Assert.Equal(carried, DragAndDropBehaviour.DraggedItem is not null);
        // DraggedItem is static, so the drag is ended here to keep it from reaching into the next
        // case.
        Host.Release();
    }

    [Fact]
    public void An_unconfirmed_item_cannot_be_dragged()
    {
        // The negative id makes the first stack undraggable but still counts towards its number,
        // hence "x2".
        Hold(Held(1001, 1, -1), Held(1003, 1));
        Assert.Equal(
            [false, true],
            Cells.Select(cell => cell.SceneObject.GetComponent<DragAndDropBehaviour>()?.Enabled)
        );
        Assert.Equal(["x2"], TextsOf(Cells[0]));
    }

    [Fact]
    public void Details_are_asked_for_by_the_balloon_a_double_click_or_a_click_on_a_booster()
    {
        Hold(Held(1001, 1), Held(1003, 1), Held(Booster, 1));
        Tap(Cells[0]);
        Tap(Named(Shown<ItemActionsPopup>(), "Info"));

        // Click does not let time pass as Tap does, so the two clicks come close enough together
        // to make a double click.
        Click(Cells[1]);
        Tap(Cells[1]);
        // The double click also leaves the balloon open, so it is closed before the Boosters tab
        // is tapped.
        Shown<ItemActionsPopup>().OnClosePopup();
        Settle();

        Tap(Named(_bar, "Boosters"));
        Tap(Cells[0]);
        Assert.Equal([1001, 1003, Booster], _detailsAsked);
        // Only the stage is left, so the single click on the booster opened no balloon.
        Assert.Equal([Stage], Forms);
    }

    [Fact]
    public void A_hint_scrolls_to_its_item()
    {
        Hold([.. Gear.Select(id => Held(id, 1))]);
        // With equal counts the order is 1001, then 1009 down to 1003. The target is therefore
        // last and has to be scrolled into view, clear of the next button.
        var cell = Assert.IsType<ItemBarView>(FindTarget(ActionTrackingTarget.ItemsBarSpecificItem, "1003"));
        Assert.Equal(1003, cell.Item?.Id);
        Assert.True(cell.Transform.WorldRect.Center.X <= Named(_bar, "NextBtn").Left);
        // A parameter that is not a number finds nothing and does not throw.
        Assert.Null(FindTarget(ActionTrackingTarget.ItemsBarSpecificItem, "boots"));
    }

    [Fact]
    public void The_chosen_tab_holds_its_title_beside_its_icon_and_the_others_centre_theirs()
    {
        Hold(Held(1001, 1));
        Tap(Named(_bar, "Vandalize"));
        Settle();
        var (chosen, other) = (
            Named(_bar, "Vandalize").Transform.WorldRect,
            Named(_bar, "Improve").Transform.WorldRect
        );
        var title = Named(Named(_bar, "Vandalize"), "Title").Transform.WorldRect;
        var icon = Named(Named(_bar, "Vandalize"), "Icon").Transform.WorldRect;
        Assert.True(title.YMin >= chosen.YMin && title.YMax <= chosen.YMax, $"The title {title} is not in {chosen}");
        Assert.True(icon.XMax <= title.XMin && title.XMax <= chosen.XMax);

        var lone = Named(Named(_bar, "Improve"), "Icon").Transform.WorldRect;
        // Half a unit of tolerance allows for rounding in the layout.
        Assert.Equal(other.Center.X, lone.Center.X, tolerance: 0.5f);
        Assert.False(Named(Named(_bar, "Improve"), "Title").Active);
    }

    /// <summary>
    /// The number of ids is the number held, and no ids means none. A repeated id would throw in
    /// ToDictionary.
    /// </summary>
    private static ItemComposite Held(int type, params int[] ids) => new(type, ids.ToDictionary(id => id, _ => 0));

    /// <summary>
    /// Returns the very set the bar was given, so a test can mark items as new or read the marks
    /// afterwards.
    /// </summary>
    private ItemSet Hold(params ItemComposite[] held)
    {
        var items = new ItemSet(held);
        _bar.Update(Data(new Tycoon { Id = "me", ItemSet = items }));
        Settle();
        return items;
    }
}
