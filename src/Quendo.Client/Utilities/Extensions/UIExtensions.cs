namespace Quendo.Utilities;

/// <summary>Helpers that join the game's values to the UI.</summary>
public static class UIExtensions
{
    /// <summary>The picture of a coach skill.</summary>
    public static SpriteAsset GetAsset(this SkillType type) => SkillsSprite.GetImagePart($"{type:D}");

    /// <summary>Makes an item draggable or holds it still. Either way it keeps its subscribers.</summary>
    public static DragAndDropBehaviour ToggleDragAndDrop(this IDragAndDropItem item, bool enable)
    {
        var behaviour = DragAndDropBehaviour.AddDragAndDropHandler(item);
        behaviour.Enabled = enable;
        return behaviour;
    }

    /// <summary>Opens or closes a view to drops. Either way it keeps its subscribers.</summary>
    public static DropBehaviour ToggleDrop(this UIView view, bool enable)
    {
        var behaviour = DropBehaviour.AddDropHandler(view);
        behaviour.Enabled = enable;
        return behaviour;
    }
}
