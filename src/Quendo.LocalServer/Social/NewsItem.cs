namespace Quendo.LocalServer;

/// <summary>One item of the town's news.</summary>
internal sealed record NewsItem(long Time, string Title, string Text);
