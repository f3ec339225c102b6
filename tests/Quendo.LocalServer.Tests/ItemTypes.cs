namespace Quendo.LocalServer.Tests;

/// <summary>The ids of the item types that the tests hand out, as the item table numbers them.</summary>
internal static class ItemTypes
{
    public const int RolledNewspaper = 1013;
    public const int PlasticGuards = 1016;
    public const int PaddedGuards = 1017;
    public const int WorkBoots = 1031;
    public const int LeatherBoots = 1032;
    public const int ForgedPassport = 6001;
    public const int ChessSet = 6007;
    public const int MagnetBoard = 6008;
    public const int PiggyBank = 6009;
    public const int ClubPennant = 6024;
    public const int BrightIdea = 6031;
    public const int BigBrain = 6032;
}
