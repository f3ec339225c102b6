namespace Quendo.Common.Enums;

/// <summary>The kinds of items. Mental items and boosters are both held under <see cref="Special"/>.</summary>
public enum ItemCategory
{
    Improve = 1,
    Attack = 2,
    Defend = 3,
    Vandalize = 4,
    Bribe = 5,
    Special = 6,
    Mental = 6,
    Booster = 7,
}
