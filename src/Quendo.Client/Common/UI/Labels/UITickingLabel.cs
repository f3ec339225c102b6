namespace Quendo.Common.UI;

/// <summary>A label that counts down to a moment of the server's clock. While hidden it neither ticks nor completes.</summary>
public class UITickingLabel(string name, FontAsset? font) : UILabel(name, font), IUpdateHandler
{
    private static readonly TimeSpan OneSecond = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan OneMillisecond = TimeSpan.FromMilliseconds(1);

    /// <summary>How late a second may show, so that one frame can serve the countdowns that change near it.</summary>
    private static readonly TimeSpan Lateness = TimeSpan.FromSeconds(0.1);

    private long _endTime;
    private bool _showDays;
    private bool _wasCompleted;

    // Null while the label does not count.
    private TimeSpan? _nextRefresh;

    /// <summary>Called once when the end time has passed. It may set a new one.</summary>
    public Action? CompleteCallback { get; set; }

    /// <summary>Counts on below zero.</summary>
    public bool ShowMinus { get; set; }
    public bool IsDone => _endTime < ServerTime;

    /// <summary>In milliseconds of the server's clock. Setting it starts the countdown.</summary>
    public long EndTime
    {
        get => _endTime;
        set
        {
            _endTime = value;
            _wasCompleted &= Remaining <= TimeSpan.Zero;
            _showDays = Remaining.TotalDays > 1;
            Refresh();
        }
    }

    /// <summary>Setting it stops the countdown.</summary>
    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set
        {
            base.Text = value;
            (_endTime, _showDays, _nextRefresh) = (0, false, null);
        }
    }

    /// <summary>A little wider than the text, which changes with every tick.</summary>
    public override Vector2 PreferredSize => new(TextObj.PreferredWidth + 6.ScaleHiDpi(), TextObj.PreferredHeight);

    private static long ServerTime => DarkvaleFootballContext.Context.CurrentServerTime;
    private TimeSpan Remaining => TimeSpan.FromMilliseconds(_endTime - ServerTime);

    public void SetShadow() => SetShadow(Colors.BlackColor);

    /// <summary>Two digits for each unit. Without the days part, whole days count as hours.</summary>
    internal static string Format(TimeSpan time, bool showDays) =>
        showDays
            ? FormattableString.Invariant($"{time.Days:00}:{time.Hours:00}:{time.Minutes:00}:{time.Seconds:00}")
            : FormattableString.Invariant($"{(long)time.TotalHours:00}:{time.Minutes:00}:{time.Seconds:00}");

    void IUpdateHandler.Update()
    {
        if (_nextRefresh is not { } due)
        {
            return;
        }

        // A minimised window shows no seconds, so it wakes only for the end.
        if (Application.IsPaused && !IsDone)
        {
            GameLoop.Current.RequestFrameBy(Time.Uptime + Remaining + OneMillisecond);
            return;
        }

        if (Time.Uptime < due)
        {
            GameLoop.Current.RequestFrameBy(due + Lateness);
            return;
        }

        Refresh();
        GameLoop.Current.RequestFrameBy(_nextRefresh.Value + Lateness);
        if (IsDone && !_wasCompleted)
        {
            _wasCompleted = true;
            CompleteCallback.SafeInvoke();
        }
    }

    private void Refresh()
    {
        var remaining = Remaining;
        base.Text = Format(remaining < TimeSpan.Zero && !ShowMinus ? TimeSpan.Zero : remaining, _showDays);

        // Just after the shown second has run out, so that none is skipped.
        var untilChange = TimeSpan.FromTicks(remaining.Ticks % OneSecond.Ticks) + OneMillisecond;
        _nextRefresh = Time.Uptime + (remaining < TimeSpan.Zero ? OneSecond : untilChange);
    }
}
