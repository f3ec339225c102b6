using System.Text;

namespace Quendo.QRV.Components.Debug;

/// <summary>The tail of the log that is being written, newest line first, with errors and warnings marked.</summary>
public sealed class LogsContainerView : UIView, IUIGridViewDataSource
{
    private const int TailBytes = 102400;
    private const float RowHeight = 28;
    private const int ExpectedLines = 200;

    private readonly UIGridView _scrollView;
    private int _selectedIndex;
    private string[]? _lines;

    public LogsContainerView(string name)
        : base(name)
    {
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                IsVerticalOnly = true,
                SelectionChanged = cell => _selectedIndex = cell.Tag is int index ? index : 0,
            }
        );
    }

    /// <summary>The lines in the order of the file; null before the first load.</summary>
    public IReadOnlyList<string>? Lines => _lines;

    /// <summary>The last bytes of a file that another holder may be writing, as lines in the file's order.</summary>
    /// <remarks>The first line may be the end of one that the starting point cut.</remarks>
    public static string[] ReadFromTheEnd(string path, int bytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        stream.Seek(-Math.Min(stream.Length, bytes), SeekOrigin.End);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        var lines = new List<string>(ExpectedLines);
        while (reader.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        return [.. lines];
    }

    public void RefreshUI()
    {
        _lines = ReadFromTheEnd(RollingFileLogger.LogFilePath, TailBytes);
        PerformLayout();
        _scrollView.RefreshUI();
    }

    public int NumberOfItems() => _lines?.Length ?? 0;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var cell = grid.DequeueReusableCell<LogCellView>() ?? new LogCellView($"Log{index}");
        cell.Tag = index;
        var lines = _lines ?? [];
        cell.Update(lines[lines.Length - 1 - index], index == _selectedIndex, index % 2);
        return cell;
    }

    protected override void Layout()
    {
        _scrollView.SetFrame(0, 0, Width, Height);
        _scrollView.CellSize = new Vector2(Width, RowHeight.ScaleHiDpi());
    }
}
