namespace Quendo.Desktop.Tests;

/// <summary>What runs when a window test starts this assembly as a program.</summary>
internal static class TestProgram
{
    public const string GameVerb = "game";
    public const string NotifyVerb = "notify";

    private static int Main(string[] arguments)
    {
        if (arguments is [GameVerb, .. var options])
        {
            return WatchedGame.Run(options);
        }

        if (arguments is [NotifyVerb, .. var settings])
        {
            NotifyingScene.Run(settings);
            return 0;
        }

        SampleScene.Run(arguments);
        return 0;
    }
}
