namespace Quendo.QRV.Components.Chat.UI;

/// <summary>The controls that the inbox's chat and the syndicate's chat tab draw alike.</summary>
internal static class ChatControls
{
    /// <summary>A conversation's messages, one row each, listed by the view that owns them.</summary>
    public static UIGridView MessagesGrid<TOwner>(string name, TOwner owner)
        where TOwner : IUIGridViewDataSource, IUIGridViewLayout =>
        new(name, add2dMask: true)
        {
            DataSource = owner,
            GridLayout = owner,
            CellSize = new Vector2(200, 40).ScaleHiDpi(),
            Spacing = new Vector2(0, UIDefaults.GUTTER_SCALED / 2),
            IsVerticalOnly = true,
        };

    /// <summary>The corner button that opens the input.</summary>
    public static UIButton MessageButton() =>
        new("MessageBtn", GeneralSprite.ChatIc, Assets.BottomRightButtonAsset)
        {
            Padding = new Padding(14, 2, 6, 0).ScaleHiDpi(),
        };
}
