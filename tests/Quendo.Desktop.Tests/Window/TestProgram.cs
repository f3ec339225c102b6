namespace Quendo.Desktop.Tests;

/// <summary>What runs when a window test starts this assembly as a program.</summary>
internal static class TestProgram
{
    public const string GameVerb = "game";

    private static int Main(string[] arguments)
    {
        if (arguments is [GameVerb, .. var options])
        {
            return WatchedGame.Run(options);
        }

        SampleScene.Run(arguments);
        return 0;
    }
}
