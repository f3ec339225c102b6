/*
 * Builds a fixed conversation and serves it to a grid as both its data source and its layout. Show
 * is the way in: the private constructor makes the messages and measures each one for the frame's
 * width, then the grid asks the object for counts, sizes and cells. The three arrays are filled
 * once, and messages and sizes share one index.
 */
using Quendo.QRV.Components.Chat.UI;

namespace Quendo.Bench;

/// <summary>
/// A chat's list of messages as the syndicate chat shows them: bubbles of the sizes that their texts need, from a few
/// members, one of them the player.
/// </summary>
internal sealed class Conversation : IUIGridViewDataSource, IUIGridViewLayout
{
    private static readonly string[] Bodies =
    [
        "Anyone up for the match tonight?",
        "Count me in.",
        "The harbour lot have a new keeper, and he is quick off his line. Shoot low and early, and keep the wingers wide.",
        "Who took the last of the tokens?",
        "Training at eight, no excuses.",
        "Nice goal!",
    ];

    private readonly ChatMessage[] _messages;
    private readonly TycoonSummary[] _senders;
    private readonly Vector2[] _sizes;

    private Conversation(int count, float width)
    {
        // The player is first, so messages 0, 3, 6 and so on are the player's own. With six bodies
        // and three senders, a given text comes from the same sender each time it repeats.
        _senders =
        [
            new() { Id = TycoonHelper.MyTycoon.Id, FullName = TycoonHelper.MyTycoon.FullName },
            new() { Id = "t2", FullName = "Vera Marsh" },
            new() { Id = "t3", FullName = "Tomasz Kell" },
        ];
        // Times run up to the server's present, a minute apart: of 100 messages the first is 100
        // minutes old and the last one minute.
        var start = DateTime.UnixEpoch.AddMilliseconds(DarkvaleFootballContext.Context.CurrentServerTime);
        _messages =
        [
            .. Enumerable
                .Range(0, count)
                .Select(index => new ChatMessage
                {
                    Id = $"m{index}",
                    Body = Bodies[index % Bodies.Length],
                    From = _senders[index % _senders.Length].Id!,
                    To = "room",
                    Time = start.AddMinutes(index - count),
                }),
        ];

        // Measured once, as the chat measures its rows when they change.
        var measure = new ChatMessageView("Measure");
        // Measuring fills the view from the messages and senders, so both arrays must be set by
        // now. One view serves for all rows and is then destroyed.
        _sizes = [.. Enumerable.Range(0, count).Select(index => Measure(measure, index, width))];
        measure.SceneObject.Destroy();
    }

    /// <summary>Puts a list of so many messages in a frame of a view, scrolled to its middle.</summary>
    public static UIGridView Show(UIView parent, int count, Rect frame)
    {
        // The sizes hold only for this width, so the grid must get the same frame below.
        var conversation = new Conversation(count, frame.Width);
        var grid = parent.Add(
            new UIGridView("Conversation", add2dMask: true)
            {
                DataSource = conversation,
                GridLayout = conversation,
                CellSize = new Vector2(200, 40).ScaleHiDpi(),
                Spacing = new Vector2(0, UIDefaults.GUTTER_SCALED / 2),
                IsVerticalOnly = true,
            }
        );
        grid.SetFrame(frame.X, frame.Y, frame.Width, frame.Height);
        grid.RefreshUI();
        grid.VerticalNormalizedPosition = 0.5f;
        return grid;
    }

    public int NumberOfItems() => _messages.Length;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        // A reused cell still carries an earlier message, so it is filled again either way.
        var cell = grid.DequeueReusableCell<ChatMessageView>() ?? new ChatMessageView("Message");
        Fill(cell, index);
        return cell;
    }

    public Vector2 SizeForCell(int index) => _sizes[index];

    private Vector2 Measure(ChatMessageView view, int index, float width)
    {
        Fill(view, index);
        return view.GetPreferredHeight(new Vector2(width, 0));
    }

    private void Fill(ChatMessageView view, int index) =>
        view.Update(_messages[index], _senders[index % _senders.Length]);
}
