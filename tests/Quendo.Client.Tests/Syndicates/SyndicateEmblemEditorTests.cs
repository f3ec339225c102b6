/*
 * Opens the emblem editor on a known emblem and a made-up catalogue of 35 patterns, then drives it
 * through its cells and its click and colour handlers. The page reports through a callback, which
 * here adds to a list, so an empty list means that nothing was handed back. The catalogue is in
 * place before the constructor opens the page.
 */
using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Client.Tests.Syndicates;

/// <summary>What the syndicate emblem editor offers, and what it hands back.</summary>
public sealed class SyndicateEmblemEditorTests : GameScreenTest
{
    /// <summary>
    /// Shape, icon and border all differ from 1, so the reset by Random can be told from values
    /// that were merely kept.
    /// </summary>
    private static readonly SyndicateEmblem Start = new()
    {
        Color1 = Colors.EmblemShapeColors[3],
        Color2 = Colors.EmblemShapeColors[4],
        TextureId = 2,
        ShapeId = 3,
        IconId = 4,
        BorderId = 2,
    };

    private readonly List<SyndicateEmblem> _applied = [];
    private readonly SyndicateEmblemGamePageView _page;

    public SyndicateEmblemEditorTests()
    {
        // The order runs against the ids: id 35 has order 1 and id 1 has order 35. The first
        // thirty are therefore ids 35 down to 6, which leaves out the current pattern, 2.
        var textures = Enumerable.Range(1, 35).Select(id => $"{{'id':{id},'tp':2,'srt':{36 - id}}}");
        var catalogue =
            $"'stad_ver':2,'strtd':{{'ver':2,'lang':'en','flttplst':[],'fltlvlst':[],'emblmcmplst':[{string.Join(',', textures)}]}}";
        Context.StartupData = Exchange(Reply.Envelope(catalogue)).Message?.StartupData;
        _page = Open(new SyndicateEmblemGamePageView("EditSyndicateEmblem", Start, _applied.Add));
    }

    [Fact]
    public void Only_the_first_thirty_patterns_by_order_are_offered_so_a_later_current_one_is_not_marked()
    {
        Assert.Equal(30, _page.NumberOfItems());
        var cells = Cells();
        // Taking the first thirty by id would give a maximum of 30, so 35 proves that the order
        // decides.
        Assert.Equal(35, cells.Max(cell => cell.EmblemComponent!.Id));
        Assert.DoesNotContain(cells, cell => cell.Children.Any(part => part.Name == "SelectedFrame" && part.Active));
    }

    [Fact]
    public void Apply_hands_back_the_chosen_pattern_and_second_colour_and_keeps_the_rest()
    {
        Host.Click(Cells().First(cell => cell.EmblemComponent!.Id == 30).SceneObject);
        Settle();
        // The first argument picks the colour, 1 or 2, and the second is an index into the
        // palette.
        _page.OnEmblemColorChanged(2, 9);
        Settle();
        _page.OnApplyClick();
        var emblem = Assert.Single(_applied);
        Assert.Equal(
            (Start.Color1, Colors.EmblemShapeColors[9], 30, 3, 4, 2),
            (emblem.Color1, emblem.Color2, emblem.TextureId, emblem.ShapeId, emblem.IconId, emblem.BorderId)
        );
    }

    [Fact]
    public void Cancel_hands_nothing_back_and_random_resets_shape_icon_and_border()
    {
        // Makes a change first, so that Cancel has something to discard.
        _page.OnEmblemColorChanged(1, 7);
        _page.OnCancelClick();
        Settle();
        Assert.Empty(_applied);
        Assert.Null(Game.GetPage<SyndicateEmblemGamePageView>());

        var page = Open(new SyndicateEmblemGamePageView("EditSyndicateEmblem", Start, _applied.Add));
        page.OnRandomClick();
        page.OnApplyClick();
        Settle();
        Assert.Null(Game.GetPage<SyndicateEmblemGamePageView>());
        var emblem = Assert.Single(_applied);
        Assert.Equal((1, 1, 1), (emblem.ShapeId, emblem.IconId, emblem.BorderId));
        // The pattern is drawn at random, so only its range can be checked.
        Assert.InRange(emblem.TextureId, 1, 35);
    }

    /// <summary>
    /// Searches the scene afresh at each call. Several behaviours on one scene object lead to the
    /// same view, hence Distinct.
    /// </summary>
    private List<SyndicateEmblemComponentControl> Cells() =>
        [
            .. _page
                .SceneObject.GetComponentsInChildren<Behaviour>()
                .Select(behaviour => behaviour.SceneObject.GetView<SyndicateEmblemComponentControl>())
                .OfType<SyndicateEmblemComponentControl>()
                .Distinct(),
        ];
}
