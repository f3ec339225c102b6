/*
 * Holds compile-time constants, so the ids can also stand in attribute arguments and constant
 * patterns; nothing here checks a number against the item table, so a change there has to be
 * carried over by hand.
 */
namespace Quendo.LocalServer.Tests;

/// <summary>The ids of the item types that the tests and the journeys hand out, as the item table numbers them.</summary>
internal static class ItemTypes
{
    /// <summary>
    /// The ids ascend with gaps, as where 1020 follows 1017, so a new one takes its number from the
    /// table and not from its neighbour.
    /// </summary>
    public const int RolledNewspaper = 1013;
    public const int PlasticGuards = 1016;
    public const int PaddedGuards = 1017;
    public const int SpikedGuards = 1020;
    public const int GoldenGreaves = 1021;
    public const int OldPlimsolls = 1022;
    public const int WorkBoots = 1031;
    public const int LeatherBoots = 1032;
    public const int CannonBoots = 1036;
    public const int GoldenBoots = 1037;
    public const int Notebook = 1046;
    public const int Chalkboard = 1047;
    public const int ThickScarf = 3001;
    public const int BikeHelmet = 3002;
    public const int ForgedPassport = 6001;
    public const int LuckyStar = 6005;
    public const int ChessSet = 6007;
    public const int MagnetBoard = 6008;
    public const int PiggyBank = 6009;
    public const int EnergyDrink = 6016;
    public const int ClubPennant = 6024;
    public const int Horseshoe = 6027;
    public const int BrightIdea = 6031;
    public const int BigBrain = 6032;
}
