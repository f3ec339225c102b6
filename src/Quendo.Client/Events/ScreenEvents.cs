namespace Quendo.Events;

/// <summary>A form is about to be pushed.</summary>
public sealed class ScreenOpeningEventArgs(Form screen, bool animated) : QuendoContextEventArgs
{
    public Form Screen { get; } = ArgChecker.NotNull(screen);

    public bool Animated { get; } = animated;

    protected override string GetArgsString() => $"[Screen: {Screen.GetType().Name}] [Animated: {Animated}]";
}

/// <summary>A pushed form is now shown.</summary>
public sealed class ScreenOpenedEventArgs(Form screen) : QuendoContextEventArgs
{
    public Form Screen { get; } = ArgChecker.NotNull(screen);

    protected override string GetArgsString() => $"[Screen: {Screen.GetType().Name}]";
}

/// <summary>A form has left the stack.</summary>
public sealed class ScreenClosedEventArgs(Form screen) : QuendoContextEventArgs
{
    public Form Screen { get; } = ArgChecker.NotNull(screen);

    protected override string GetArgsString() => $"[Screen: {Screen.Name}]";
}

/// <summary>A form declined to open, as one whose data lack what it would show.</summary>
public sealed class ScreenRefusedEventArgs(Type screen) : QuendoContextEventArgs
{
    public Type Screen { get; } = ArgChecker.NotNull(screen);

    protected override string GetArgsString() => $"[Screen: {Screen.Name}]";
}

/// <summary>Holds the alert popups back, or releases them.</summary>
public sealed class PostponeAlertsEventArgs(bool postpone) : QuendoContextEventArgs
{
    public bool Postpone { get; } = postpone;

    protected override string GetArgsString() => $"[Postpone: {Postpone}]";
}
