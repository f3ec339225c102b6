namespace Quendo.Content.Tests.Glossaries;

/// <summary>One text of a language beside its English: a key of the client's tables, or the English text itself for
/// the local server's tables, whose keys are their English texts.</summary>
internal sealed record TranslatedText(string Key, string English, string Text);
