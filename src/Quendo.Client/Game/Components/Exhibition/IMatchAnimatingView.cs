namespace Quendo.QRV.Components.Exhibition;

/// <summary>A tab of a match page that makes an entrance when it is first visited.</summary>
public interface IMatchAnimatingView
{
    void AnimateView();
}
