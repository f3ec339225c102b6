namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>A page or popup that shows one syndicate and takes newer data of it.</summary>
public interface ISyndicateGamePageView
{
    ISyndicate? Syndicate { get; }

    void Refresh(ISyndicate syndicate);
}
