namespace Quendo.Common.UI;

/// <summary>Any kind of button, as popups and lists keep them.</summary>
public interface IButtonView : ILayoutable
{
    Signal Click { get; }
    bool Enabled { get; set; }
    bool Active { get; set; }

    /// <summary>Whether the button reacts while a guided hint has locked the others.</summary>
    bool IgnoreLocks { get; set; }
}
