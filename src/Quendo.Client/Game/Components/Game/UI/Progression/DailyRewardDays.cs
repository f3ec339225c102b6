namespace Quendo.QRV.Components.Game.UI;

/// <summary>The day arithmetic of the login cycle.</summary>
public static class DailyRewardDays
{
    private const int Week = 7;

    /// <summary>A day's place in its cycle; the day itself when the cycle has no length.</summary>
    public static int InCycle(int day, int cyclicCount) => cyclicCount == 0 ? day : day % cyclicCount;

    public static bool IsLastOfCycle(int dayInCycle, int cyclicCount) => dayInCycle + 1 == cyclicCount;

    /// <summary>The 7th, 14th, 21st... day of the cycle.</summary>
    public static bool IsEndOfWeek(int dayInCycle) => dayInCycle % Week == Week - 1;
}
