namespace Quendo.QRV.Components.Preferences.UI;

/// <summary>
/// The music's credit and licence, a fixed line kept apart from the string tables, written in each language of the game.
/// Each stays one line, so that its balloon keeps within the music's own row.
/// </summary>
public static class MusicCredit
{
    private static readonly IReadOnlyDictionary<string, string> Lines = new Dictionary<string, string>
    {
        [Languages.EnglishCode] = "Music © Kedraline 2, in-game only",
        ["fr"] = "Musique du jeu © Kedraline 2",
        ["de"] = "Musik © Kedraline 2, nur im Spiel",
        ["es"] = "Música © Kedraline 2, en el juego",
        ["it"] = "Musica © Kedraline 2, nel gioco",
        ["pt"] = "Música © Kedraline 2, só no jogo",
        ["tr"] = "Müzik © Kedraline 2, oyun içi",
        ["ru"] = "Музыка © Kedraline 2, лишь в игре",
        ["sv"] = "Spelets musik © Kedraline 2",
        ["pl"] = "Muzyka © Kedraline 2, tylko w grze",
        ["zh_cn"] = "音乐 © Kedraline 2，仅限游戏内使用",
        ["zh_tw"] = "音樂 © Kedraline 2，僅限遊戲內使用",
        ["ar"] = "موسيقى © Kedraline 2، داخل اللعبة",
        ["id"] = "Musik © Kedraline 2, khusus game",
        ["he"] = "מוזיקה © Kedraline 2, במשחק בלבד",
        ["ja"] = "音楽 © Kedraline 2（ゲーム内限定）",
        ["sr"] = "Музика © Kedraline 2, само у игри",
        ["hr"] = "Glazba © Kedraline 2, samo u igri",
        ["bs"] = "Muzika © Kedraline 2, samo u igri",
    };

    /// <summary>The line in the language of that code, in English for a language that has none.</summary>
    public static string For(string? langCode) =>
        Lines.GetValueOrDefault(langCode ?? Languages.EnglishCode) ?? Lines[Languages.EnglishCode];

    public static IEnumerable<string> LanguageCodes => Lines.Keys;
}
