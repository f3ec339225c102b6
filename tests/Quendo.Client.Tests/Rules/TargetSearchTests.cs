/*
 * Checks which of several views TargetSearchHandler settles on when more than one could answer.
 */
namespace Quendo.Client.Tests.Rules;

public class TargetSearchTests : GameTest
{
    [Fact]
    public void The_newest_live_view_that_answers_wins()
    {
        // The handler finds the views without being given them. The last is disposed and the third
        // throws, so the second must win over the older first.
        Source[] sources = [new(), new(), new() { Throws = true }, new()];
        sources[3].Dispose();
        var context = new TargetSearchContext(new VIPInfoAlert(), ActionTrackingTarget.KitBtn);

        TargetSearchHandler.Search(context);

        Assert.Same(sources[1], context.View);
        Assert.Contains("Exception while invoking target search", Assert.Single(Errors));
    }

    private sealed class Source() : UIView("Source"), ITargetSource
    {
        public bool Throws { get; init; }

        public void TargetSearch(TargetSearchContext context) =>
            context.View = Throws ? throw new InvalidOperationException() : this;
    }
}
