namespace Quendo.Events;

/// <summary>A page is about to be pushed on the game screen.</summary>
public sealed class PageOpeningEventArgs(GamePageView page, bool animated) : QuendoContextEventArgs
{
    public GamePageView Page { get; } = ArgChecker.NotNull(page);

    public bool Animated { get; } = animated;

    protected override string GetArgsString() => $"[Page: {Page.Name}] [Animated: {Animated}]";
}

/// <summary>A pushed page has loaded and is shown.</summary>
public sealed class PageOpenedEventArgs(GamePageView page) : QuendoContextEventArgs
{
    public GamePageView Page { get; } = page;

    protected override string GetArgsString() => $"Page: {Page.Name}";
}

/// <summary>A page has left the stack. It may still be animating out.</summary>
public sealed class PageClosedEventArgs(GamePageView page) : QuendoContextEventArgs
{
    public GamePageView Page { get; } = page;

    protected override string GetArgsString() => $"Page: {Page.Name}";
}
