namespace Quendo.QRV.Components.Chat;

public sealed partial class ChatHandler
{
    /// <summary>Counts the connects, so that a password that comes for an earlier one is not used.</summary>
    private int _connectAttempt;

    /// <summary>
    /// Hands on the password of the player's chat account, which is made at each connect and never logged nor kept:
    /// from the build's template where a server asks for one, else asked of the game server over the player's
    /// session, since only it can make it. A refusal ends the connect as a failed login does.
    /// </summary>
    private void WithPassword(string myId, Action<string> logIn)
    {
        var attempt = ++_connectAttempt;
        if (AppDefs.ChatPasswordTemplate.Length > 0)
        {
            logIn(CommonUtils.CreateMD5(AppDefs.ChatPasswordTemplate.FormatSafe(myId)));
            return;
        }

        Context.InboxService.GetChatPassword(
            (password, error) =>
            {
                if (attempt != _connectAttempt || State != ChatState.JOINING)
                {
                    return;
                }

                if (error is not null || string.IsNullOrEmpty(password))
                {
                    Log.Warn("The game server gave no chat password", error);
                    Disconnect();
                    return;
                }

                logIn(password);
            }
        );
    }
}
