namespace Quendo.Bench;

/// <summary>Scrolling up and down a conversation of 10,000 messages against one of 100.</summary>
internal sealed class ChatRatio : ScrollRatio
{
    public override string Name => "chat_ratio";

    protected override Vector2 Direction => Vector2.UnitY;

    protected override UIView OpenStage(GameDriver game) => Scenes.OpenChatPage(game);

    protected override UIGridView AddList(UIView stage, int cells) =>
        Conversation.Show(stage, cells, new Rect(0, 0, stage.Width, ((GamePageView)stage).PageTop));

    protected override void Centre(UIGridView grid) => grid.VerticalNormalizedPosition = 0.5f;
}
