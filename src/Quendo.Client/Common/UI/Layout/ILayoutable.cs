namespace Quendo.Common.UI;

/// <summary>What the layout pass, and code that only places things, needs of a view.</summary>
public interface ILayoutable
{
    SceneObject SceneObject { get; }

    Vector2 Size { get; set; }

    Vector2 LocalPosition { get; set; }

    float Width { get; }

    float Height { get; }

    float Left { get; }

    float Right { get; }

    float Bottom { get; }

    float Top { get; }

    void PerformLayout();
}
