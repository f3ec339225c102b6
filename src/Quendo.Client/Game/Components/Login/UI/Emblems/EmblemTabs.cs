namespace Quendo.QRV.Components.Login.UI;

/// <summary>The tabs of the emblem's part types, of which one is always on.</summary>
public static class EmblemTabs
{
    /// <summary>The part types that have a tab, in the tabs' order.</summary>
    private static readonly EmblemComponentType[] Types =
    [
        EmblemComponentType.Shape,
        EmblemComponentType.Texture,
        EmblemComponentType.Icon,
        EmblemComponentType.Border,
    ];

    public static IReadOnlyList<EmblemComponentType> Order => Types;

    /// <summary>The tab of a part type; a type without one has the first.</summary>
    public static int TabIndex(EmblemComponentType type) => Math.Max(0, Array.IndexOf(Types, type));

    public static UIToggleGroup Create(Action<UIView> onSelectionChanged)
    {
        UIView[] options =
        [
            CreateTab(EmblemComponentType.Shape, EmblemTabsSprite.ShapeCatIc, "EMBLEM_CREATION_SHAPE_STR"),
            CreateTab(EmblemComponentType.Texture, EmblemTabsSprite.TextureCatIc, "EMBLEM_CREATION_TEXTURE_STR"),
            CreateTab(EmblemComponentType.Icon, EmblemTabsSprite.IconCatIc, "EMBLEM_CREATION_ICON_STR"),
            CreateTab(EmblemComponentType.Border, EmblemTabsSprite.BorderCatIc, "EMBLEM_CREATION_BORDER_STR"),
        ];
        return new UIToggleGroup("Tabs", options)
        {
            Size = new(207.ScaleHiDpi(), options[0].Height),
            AdjustChildrenWidth = true,
            AllowSwitchOff = false,
            SelectionChanged = onSelectionChanged,
        };
    }

    private static EmblemComponentOption CreateTab(EmblemComponentType type, LocalAsset icon, string key) =>
        new(type.ToString(), icon, Strings.Instance[key]) { Tag = type };
}
