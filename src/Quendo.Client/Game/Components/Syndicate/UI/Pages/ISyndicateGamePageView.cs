namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>A view that shows one syndicate and takes its newer records as they arrive.</summary>
public interface ISyndicateGamePageView
{
    /// <summary>Null until the view's first update.</summary>
    ISyndicate? Syndicate { get; }

    /// <summary>Shows a newer record of the syndicate that the view already shows.</summary>
    void Refresh(ISyndicate syndicate);
}
