/*
 * Scrolls a tall content panel inside a 200 by 200 view by drag, wheel and code, and checks where
 * it comes to rest and what is reported. The constructor builds a vertical list standing at its
 * top, and tests then change its size, axes or movement before acting on it. The content's
 * anchored position is the common measure: y is 0 at the bottom end and minus the hidden height at
 * the top. The last test turns the same view into a pager with three pages.
 */
using System.Numerics;
using Quendo.Engine.UI;

namespace Quendo.Engine.Tests;

public sealed class ScrollTests : StageTest
{
    /// <summary>
    /// The centre of the view, which spans (300, 200) to (500, 400).
    /// </summary>
    private static readonly Vector2 Middle = new(400, 300);

    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    public ScrollTests()
    {
        _scroll = Box(300, 200, 200, 200).SceneObject.AddComponent<ScrollRect>();
        _scroll.Content = _content = Panel(0, 0, 200, 2200, _scroll.SceneObject).Transform;
        _scroll.Horizontal = false;
        _scroll.VerticalNormalizedPosition = 1;
        Host.Step();
    }

    /// <summary>
    /// Pixels scrolled down from the top: 0 at the start, negative when pulled past it. The 2000 is
    /// the content's 2200 less the view's 200, so this holds for the constructor's size alone.
    /// </summary>
    private float Scrolled => _content.AnchoredPosition.Y + 2000;

    [Fact]
    public void A_list_of_millions_of_pixels_scrolls_like_a_short_one()
    {
        _content.Size = new Vector2(200, 2_000_200);
        _scroll.VerticalNormalizedPosition = 0.5f;

        Assert.Equal(-1_000_000, _content.AnchoredPosition.Y, 1f);
    }

    /// <summary>
    /// Released at once, the list keeps the drag's speed and passes 200 pixels; after resting 0.3
    /// seconds it does not. The sideways 30 pixels of the drag are ignored, as the list is
    /// vertical.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(0.3, false)]
    public void The_content_sticks_to_the_pointer_and_glides_on_after_a_fling(double rest, bool glides)
    {
        Host.Drag(Middle, Middle + new Vector2(30, 100), release: false);
        AssertNear(new Vector2(0, -1900), _content.AnchoredPosition);

        Host.Advance(rest);
        Host.Release();
        Host.Advance(3);

        Assert.Equal(glides, Scrolled > 200);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic, -60, -20)]
    [InlineData(ScrollMovement.Clamped, 0, 0)]
    public void Content_pulled_past_its_end_comes_to_rest_exactly_on_it(ScrollMovement movement, float min, float max)
    {
        _scroll.Movement = movement;
        Host.Drag(Middle, Middle - new Vector2(0, 60), release: false);
        Assert.InRange(Scrolled, min, max);

        Host.Release();
        Host.Advance(1);

        Assert.Equal(0, Scrolled, 0.01);
        Assert.Equal(1, _scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void Moves_and_scaling_by_code_are_reported_once_each()
    {
        var reports = new List<float>();
        _scroll.ValueChanged.AddListener(position => reports.Add(position.Y));

        _content.AnchoredPosition = new Vector2(0, -1050);
        Host.Step(3);
        _content.LocalScale = new Vector3(2);
        Host.Step(3);

        // First 1050 of 2000 hidden pixels gives 0.525. Doubling the scale makes the content 4400
        // high with 4200 hidden, so the same offset gives 0.25.
        Assert.Equal([0.525f, 0.25f], reports);
    }

    /// <summary>
    /// One notch moves 100 pixels, so -2 takes y from -2000 to -1800, while +2 at the top changes
    /// nothing. A list that is only horizontal turns the wheel into sideways movement, and a view
    /// open on both axes stays put.
    /// </summary>
    [Theory]
    [InlineData(false, true, 200, 2200, -2, 0, -1800)]
    [InlineData(false, true, 200, 2200, 2, 0, -2000)]
    [InlineData(true, false, 900, 200, -2, -200, -2000)]
    [InlineData(true, true, 900, 2200, -2, 0, -2000)]
    public void The_wheel_moves_lists_within_their_ends_and_leaves_maps_alone(
        bool horizontal,
        bool vertical,
        float width,
        float height,
        float notches,
        float x,
        float y
    )
    {
        (_scroll.Horizontal, _scroll.Vertical, _content.Size) = (horizontal, vertical, new Vector2(width, height));

        Host.Wheel(Middle, notches);
        Assert.Equal(notches, Pointer.WheelDelta.Y);
        Host.Advance(1);

        AssertNear(new Vector2(x, y), _content.AnchoredPosition, 0.05f);
    }

    /// <summary>
    /// The last row's content is just as high as the view, so nothing can scroll and even a
    /// vertical move isn't along the list.
    /// </summary>
    [Theory]
    [InlineData(2, 10, 2200, true)]
    [InlineData(10, 2, 2200, false)]
    [InlineData(2, 10, 200, false)]
    public void A_move_is_along_the_list_only_where_the_list_can_scroll(float x, float y, float height, bool along)
    {
        _content.Size = new Vector2(200, height);
        var card = Panel(0, 0, 10, 10, _content.SceneObject);

        Assert.Equal(along, new PointerEvent { Position = new Vector2(x, y) }.MovesAlongListOf(card));
    }

    /// <summary>
    /// From page 1, dragging left leads to page 2 and right to page 0. A quick 15 pixels is under
    /// the threshold of 25, and a slow 40 is neither quick nor half of the 200 pixel page; a slow
    /// 120 is past half.
    /// </summary>
    [Theory]
    [InlineData(-40, 3, 2)]
    [InlineData(40, 3, 0)]
    [InlineData(-15, 3, 1)]
    [InlineData(-40, 100, 1)]
    [InlineData(-120, 400, 2)]
    public void A_pager_turns_on_a_quick_swipe_or_past_half_a_page(float distance, int frames, int page)
    {
        (_scroll.Horizontal, _scroll.Vertical) = (true, false);
        var pager = _scroll.SceneObject.AddComponent(
            new PageSnap
            {
                UseFastSwipe = true,
                FastSwipeThreshold = 25,
                SwipeVelocityThreshold = 25,
                Pagination = Panel(0, 0, 1, 1),
            }
        );
        var pages = Enumerable.Range(0, 3).Select(_ => new SceneObject("Page")).ToList();
        var dots = pages.ConvertAll(_ => Panel(0, 0, 1, 1, pager.Pagination).AddComponent<Toggle>());
        pages.ForEach(pager.AddPage);
        // Set before the listener is added, so that the starting page isn't among the turns.
        pager.CurrentPage = 1;
        var turns = new List<int>();
        pager.PageChanged.AddListener(turns.Add);

        Host.Drag(Middle, Middle + new Vector2(distance, 0), frames);
        Host.Advance(1);

        Assert.Equal(page == 1 ? [] : [page], turns);
        Assert.Equal([dots[page]], dots.Where(dot => dot.IsOn));
        AssertNear(_scroll.Transform.WorldRect, pages[page].Transform.WorldRect);

        turns.Clear();
        pager.CurrentPage = page;
        pager.CurrentPage = 3;
        // Setting the current page again reports it once more, while 3 lies beyond the last index,
        // 2, and adds no report.
        Assert.Equal([page], turns);
    }
}
