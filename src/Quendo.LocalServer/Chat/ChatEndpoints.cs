namespace Quendo.LocalServer;

/// <summary>What the game and the server tell each other of the chat: the player's password, and that he wrote to a friend.</summary>
internal static class ChatEndpoints
{
    public static void Map(Routes routes, ChatProvisioner? chat)
    {
        routes.Post("/social/chat/msg", call => OnMessageWritten(call, chat), Access.OwnerAnywhere);
        routes.Post("/social/chat/password", call => GivePassword(call, chat), Access.Owner);
    }

    /// <summary>The session's own chat password, and no other club's whatever the request names.</summary>
    private static void GivePassword(Call call, ChatProvisioner? chat)
    {
        GameError.ThrowIf(chat is null, ErrorCode.Unknown, "There is no chat on this server.");
        call.BareReply = WireObject.Wrap("chat_password", chat!.PasswordOf(call.Me.Id));
    }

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
