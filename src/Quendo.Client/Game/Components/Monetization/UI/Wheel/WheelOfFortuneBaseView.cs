namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>The kind of view by which the wheel popup holds its wheel.</summary>
public abstract class WheelOfFortuneBaseView(string name) : UIView(name);
