namespace Quendo.Load;

/// <summary>What a sound server does with a request that no honest client sends.</summary>
internal enum Expect
{
    /// <summary>A refusal in the envelope, or a status that turns away a request too large to read.</summary>
    Refused,

    /// <summary>Anything but a fault: the rules may take it or refuse it.</summary>
    Either,
}

/// <summary>One hostile request of the attack client, and what it must get.</summary>
internal sealed record AttackCase(string Name, Expect Expect, HttpMethod Method, string Path, (string, string)[] Fields)
{
    /// <summary>
    /// The club whose freedom the case rests on: one that a crime of another round has sent to prison meanwhile is no
    /// longer free, so the case is not sent.
    /// </summary>
    public string? WhileFree { get; init; }

    public static AttackCase Get(string name, Expect expect, string path, params (string, string)[] fields) =>
        new(name, expect, HttpMethod.Get, path, fields);

    public static AttackCase Post(string name, Expect expect, string path, params (string, string)[] fields) =>
        new(name, expect, HttpMethod.Post, path, fields);
}
