namespace Quendo.Common.Enums;

/// <summary>The chat client's connection state.</summary>
public enum ChatState
{
    DISCONNECTED = 0,
    PRE_JOINING = 1,
    JOINING = 2,
    JOINED = 3,
}
