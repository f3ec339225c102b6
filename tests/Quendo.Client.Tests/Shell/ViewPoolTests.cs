/*
 * Checks when the pool may hand a view out again. A view is free once it or its owner is disposed,
 * and UseCount tells a reused view from a new one. A change of language ends reuse for views made
 * before it.
 */
namespace Quendo.Client.Tests.Shell;

public sealed class ViewPoolTests : GameTest
{
    public ViewPoolTests() => Pool.Initialize();

    private static SceneObjectPoolComponent Pool => Context.SceneObjectPoolComponent;

    [Fact]
    public void Views_are_reused_once_their_owner_has_gone()
    {
        var owner = new UIView("Owner");
        var first = Take(2);
        first.ForEach(view => owner.AddChild(view));
        // Being inactive does not make a view free while its owner lives.
        first[0].Active = false;
        Assert.DoesNotContain(Take(1)[0], first);

        owner.Dispose();
        Step();

        var again = Take(3);
        Assert.Equal(first, again[..2]);
        // The two old cards return in their order on their second use; the third had to be
        // created.
        Assert.Equal([2, 2, 1], again.Select(view => view.UseCount));
    }

    [Fact]
    public void A_new_language_retires_free_views_at_once_and_used_ones_when_they_are_disposed()
    {
        var views = Take(2);
        views[0].Dispose();

        Context.Invoke(this, new LanguageChangedEventArgs());
        Step();
        Assert.Equal([true, false], views.Select(view => view.IsDisposed));

        // A view in use survives the change, but its disposal is now final and does not return it
        // to the pool.
        views[1].Dispose();
        Assert.True(views[1].IsDisposed);
        Assert.DoesNotContain(Take(1)[0], views);
    }

    private static List<Card> Take(int amount) => Pool.GetObjects(amount, () => new Card());

    private sealed class Card() : UIView("Card")
    {
        protected override void InitializePooledObject() { }
    }
}
