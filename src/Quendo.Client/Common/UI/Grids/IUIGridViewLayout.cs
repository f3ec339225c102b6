namespace Quendo.Common.UI;

/// <summary>Gives each cell of a grid its own size. It is asked when the grid is refreshed or laid out.</summary>
public interface IUIGridViewLayout
{
    Vector2 SizeForCell(int index);
}
