namespace Quendo.LocalServer;

/// <summary>What the game tells the server of the chat: that the player has written to a friend.</summary>
internal static class ChatEndpoints
{
    public static void Map(Routes routes, ChatProvisioner? chat) =>
        routes.Post("/social/chat/msg", call => OnMessageWritten(call, chat), Access.OwnerAnywhere);

    /// <summary>A friend that the computer runs answers a message, as a person would.</summary>
    private static void OnMessageWritten(Call call, ChatProvisioner? chat)
    {
        var partner = call.World.GetClub(call.Request.Text("tycoon_id"));
        GameError.ThrowIf(!call.Me.FriendIds.Contains(partner.Id), ErrorCode.Unknown, "That club is not your friend.");
        if (chat is not null && partner.Kind != ClubKind.Human)
        {
            chat.Say(partner.Id, call.Me.Id, call.World.Dice.Pick(ChatLines.Answers), call.Me.Language);
        }
    }
}
