namespace Quendo.QRV.Components.Game.UI;

/// <summary>The picture that follows the pointer while an item is dragged.</summary>
public sealed class ItemDraggingView(string name) : UIImage(name), IFloatingDraggableView
{
    public void Update(Item item) => LoadImageAsync(Assets.GetItemImage(item.Category, item.Id));

    void IFloatingDraggableView.Update(IDragAndDropItem item)
    {
        if (item.Data is Item data)
        {
            Update(data);
        }
    }
}
