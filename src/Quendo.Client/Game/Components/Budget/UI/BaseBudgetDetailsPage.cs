namespace Quendo.QRV.Components.Budget.UI;

/// <summary>A panel along the foot of the budget page that says where one line's budget comes from.</summary>
public abstract class BaseBudgetDetailsPage(string name) : BaseBottomPanelPage(name)
{
    /// <summary>The height of the panel's content area, in design units.</summary>
    protected const float ContentHeight = 110;

    /// <summary>Fills the panel once, before it is shown.</summary>
    public abstract void Update(BudgetData budgetData, Tycoon tycoon);

    /// <summary>A budget line's points: with a sign, and digit groups.</summary>
    protected static string FormatPoints(long points) => points.ToString("+#,#;-#,#;0", CultureInfo.CurrentCulture);
}
