namespace Quendo.QRV.Utils;

/// <summary>A view that may hold what a guided hint points at. Every such view is registered when it is built.</summary>
public interface ITargetSource
{
    /// <summary>Sets the context's view if this source holds the target, and otherwise leaves it alone.</summary>
    void TargetSearch(TargetSearchContext context);
}
