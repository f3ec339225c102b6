namespace Quendo.Utilities;

/// <summary>Helpers that join the game's values to the UI.</summary>
public static partial class UIExtensions
{
    /// <summary>The picture of a coach skill.</summary>
    public static SpriteAsset GetAsset(this SkillType type) => SkillsSprite.GetImagePart($"{type:D}");
}
