namespace Quendo.Common.Enums;

/// <summary>The kinds of part that make up an emblem.</summary>
public enum EmblemComponentType
{
    Shape = 1,
    Texture = 2,
    Icon = 3,
    Border = 4,
    Decorator = 5,
    Color1 = -101,
    Color2 = -102,
}
