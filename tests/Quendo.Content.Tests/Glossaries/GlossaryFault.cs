namespace Quendo.Content.Tests.Glossaries;

/// <summary>What a glossary check found wrong in one text.</summary>
internal enum GlossaryFaultKind
{
    Missing,
    Banned,
}

/// <summary>One text that lacks the word for a term, or that holds a banned word.</summary>
internal sealed record GlossaryFault(GlossaryFaultKind Kind, string Subject, string Key)
{
    public override string ToString() =>
        Kind == GlossaryFaultKind.Missing ? $"{Key} lacks the word for \"{Subject}\"" : $"{Key} has \"{Subject}\"";
}
