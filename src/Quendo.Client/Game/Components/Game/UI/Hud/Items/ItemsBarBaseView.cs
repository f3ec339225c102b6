namespace Quendo.QRV.Components.Game.UI;

/// <summary>The toolbox as the game form sees it: a bar from which items are dragged onto their targets.</summary>
public abstract class ItemsBarBaseView(string name) : UIView(name), IDragAndDropSettings
{
    /// <summary>Called when the player asks for an item's details.</summary>
    public abstract Action<Item>? ItemDoubleClick { get; set; }
    public abstract ItemCategory SelectedTab { get; set; }

    public bool DragEnabled => true;
    public Type FloatingViewType => typeof(ItemDraggingView);
    public Vector2 FloatingViewSize => new Vector2(96).ScaleHiDpi();

    public abstract void Update(TycoonData tyd);
}
