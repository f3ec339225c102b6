namespace Quendo.Events;

/// <summary>The base of every event on the bus. Its text form goes into the log at each raise.</summary>
public class QuendoContextEventArgs(Guid guid) : EventArgs
{
    public QuendoContextEventArgs()
        : this(Guid.NewGuid()) { }

    public Guid Guid { get; } = guid;

    public sealed override string ToString()
    {
        var id = Guid == Guid.Empty ? "" : $", Guid: {ShortId():x}";
        var args = GetArgsString();
        return args.IsNullOrEmpty() ? GetType().Name + id : $"{GetType().Name}{id}, {args}";
    }

    /// <summary>The values worth logging. Keep it short, and pass secrets through <see cref="LogMask"/>.</summary>
    protected virtual string GetArgsString() => "";

    private int ShortId()
    {
        var bytes = Guid.ToByteArray();
        var middle = (BitConverter.ToUInt16(bytes, 4) << 16) | BitConverter.ToUInt16(bytes, 6);
        return BitConverter.ToInt32(bytes, 0) ^ middle ^ ((bytes[10] << 24) | bytes[15]);
    }
}

/// <summary>An event that an interceptor can keep from the handlers, and whose raiser can be told no.</summary>
public class QuendoContextCancelableEventArgs(Guid guid) : QuendoContextEventArgs(guid)
{
    public QuendoContextCancelableEventArgs()
        : this(Guid.NewGuid()) { }

    public bool Cancel { get; set; }

    protected override string GetArgsString() => $"Cancel: {Cancel}";
}
