namespace Falkwyn.Testing;

/// <summary>
/// Accepted answers of a code challenge, with what a team types: whether publish takes the answer, and whether the phone then
/// takes what was typed. Publish refuses only an answer that no team can type; the publish tests and the phone's run one table.
/// </summary>
public static class CodeAnswerCases
{
    private static readonly (string Accepted, string Typed, bool Publishes, bool Matches)[] Rows =
    [
        // The letters A to Z, as they always were.
        ("Open Sesame!", " OPEN-SESAME ", true, true),
        ("_", " _ ", true, true),
        ("...", ". . .", true, true),
        ("!!!", "!!!", true, true),
        ("!!!", "?", true, false),
        ("candle", "ＣＡＮＤＬＥ", true, true),
        ("candle", "candles", true, false),

        // Latin and Greek letters are read as their base letters, wherever their accents were typed.
        ("Zoë", "zo", true, false),
        ("Zoë", "ZOE", true, true),
        ("Zoe\u0308", "Zoë", true, true),
        ("Zoë", "Zoe\u0308", true, true),
        ("é!", "é", true, true),
        ("Zürich", "Zurich", true, true),
        ("Zürich", "Zrich", true, false),
        ("Größe", "Grosse", true, true),
        ("Größe", "GRÖSSE", true, true),
        ("Größe", "Grüße", true, false),
        ("Istanbul", "İSTANBUL", true, true),
        ("Iğdır", "IGDIR", true, true),
        ("Αθήνα", "ΑΘΗΝΑ", true, true),
        ("ΟΔΟΣ", "οδος", true, true),
        ("Kɔ́fí", "KOFI", true, false),
        ("Kɔ́fí", "Kɔfi", true, true),
        ("ɛ́wɛ̀", "ƐWƐ", true, true),
        ("Ɔ̃", "ɔ", true, true),

        // Every other script counts with its marks, in whichever order they were typed.
        ("Москва", " МОСКВА ", true, true),
        ("Санкт Петербург", "Санкт-Петербург", true, true),
        ("Йошкар-Ола", "Иошкар-Ола", true, false),
        ("नमस्ते", "नमस्ते!", true, true),
        ("नमस्ते", "नमसत", true, false),
        ("नमस्ते", "नमस्त", true, false),
        ("สวัสดี", "สวัสดี", true, true),
        ("สวัสดี", "สวสด", true, false),
        ("வணக்கம்", " வணக்கம்! ", true, true),
        ("வணக்கம்", "வணககம", true, false),
        ("مَرْحَبًا", "مَرْحَبًا", true, true),
        ("\u0645\u064F\u062D\u064E\u0645\u0651\u064E\u062F", "\u0645\u064F\u062D\u064E\u0645\u064E\u0651\u062F", true, true),
        ("مَرْحَبًا", "مرحبا", true, false),
        ("مرحبا", "ﻣﺮﺣﺒﺎ", true, true),
        ("מִצְרַיִם", "מִצְרַיִם", true, true),
        ("\u05E9\u05B8\u05C1\u05DC\u05D5\u05B9\u05DD", "\u05E9\u05C1\u05B8\u05DC\u05D5\u05B9\u05DD", true, true),
        ("שָׁלוֹם", "שלום", true, false),
        ("東京タワー2", "東京タワー 2", true, true),
        ("東京タワー2", "東京ﾀﾜｰ２", true, true),
        ("東京タワー2", "2", true, false),
        ("東京タワー2", "大阪2", true, false),
        ("北京", "北", true, false),
        ("서울", "서울", true, true),

        // What no team can type into the phone's field of one line.
        ("!\t!", "! !", false, false),
        (new string('a', 1001), new string('a', 1000), false, false),
        (new string('ß', 600), new string('ß', 600), true, true),
    ];

    /// <summary>Each accepted answer, and whether publish takes it.</summary>
    public static IEnumerable<object[]> Published => Rows.DistinctBy(row => row.Accepted).Select(row => new object[] { row.Accepted, row.Publishes });

    /// <summary>Each accepted answer, what a team types, and whether the phone takes it.</summary>
    public static IEnumerable<object[]> Matched => Rows.Select(row => new object[] { row.Accepted, row.Typed, row.Matches });
}
