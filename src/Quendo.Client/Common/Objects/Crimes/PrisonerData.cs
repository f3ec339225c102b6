namespace Quendo.Common.Objects;

/// <summary>One tycoon in prison.</summary>
public sealed class PrisonerData
{
    /// <summary>When he is released.</summary>
    public long PrisonTime { get; set; }

    /// <summary>The gold that releases him at once.</summary>
    public long OutOfPrisonCost { get; set; }
    public int NumOfArrests { get; init; }

    /// <summary>The chance that a break-out succeeds, in per cent.</summary>
    public float Probability { get; init; }
    public TycoonSummary? TycoonSummary { get; init; }

    /// <summary>The club whose police caught him, and whose cells he sits in; none when the server does not say.</summary>
    public TycoonSummary? Jailer { get; init; }

    public void Update(TyMsgExtraPrisonerUpdate updateInfo)
    {
        ArgChecker.AssertArgNotNull(updateInfo);
        if (updateInfo.PrisonTime >= 0)
        {
            PrisonTime = updateInfo.PrisonTime;
        }

        if (updateInfo.OutOfPrisonCost >= 0)
        {
            OutOfPrisonCost = updateInfo.OutOfPrisonCost;
        }
    }
}
