/*
 * Decomposes text into runes and composes runes back into a string, using tables parsed from a
 * resource embedded in the assembly. The two are separate steps: a caller that wants the
 * compatibility forms composed passes the result of Decompose to Compose, which expects marks in
 * canonical order and does not sort them. Both share one set of tables, filled on first use and
 * only read after that. Hangul syllables are worked out by arithmetic in both directions instead
 * of being looked up.
 */
using System.Globalization;
using System.Text;

namespace Falkwyn.Content;

/// <summary>
/// Unicode's decomposition and composition of text, compatibility forms included. The runtime's own normalisation needs the
/// system's language libraries, which the phone and the server run without, so the data comes with this assembly.
/// </summary>
public static class UnicodeForms
{
    /// <summary>
    /// TailFirst lies one before the first real tail, so that a tail index of 0 can mean a syllable
    /// without one.
    /// </summary>
    private const int HangulFirst = 0xAC00, LeadFirst = 0x1100, VowelFirst = 0x1161, TailFirst = 0x11A7;
    /// <summary>
    /// Each lead spans 21 * 28 = 588 syllables, and 19 leads make the 11172.
    /// </summary>
    private const int Vowels = 21, Tails = 28, Syllables = 11172;

    /// <summary>
    /// Lazy runs the read once even when threads race for it, and keeps an exception from it, so a
    /// failed read fails at each later use too.
    /// </summary>
    private static readonly Lazy<Data> Tables = new(Data.Read);

    /// <summary>The text with every character decomposed as far as it goes and the marks in their canonical order: NFKD.</summary>
    public static List<Rune> Decompose(string text)
    {
        Data data = Tables.Value;
        List<Rune> runes = [];
        foreach (Rune rune in text.EnumerateRunes())
        {
            int value = rune.Value;
            if (value - HangulFirst is >= 0 and < Syllables)
            {
                // U+D55C has index 10588: lead 10588 / 588 = 18, vowel 4 / 28 = 0 and tail 10588 %
                // 28 = 4, giving U+1112, U+1161 and U+11AB.
                int index = value - HangulFirst;
                runes.Add(new Rune(LeadFirst + (index / (Vowels * Tails))));
                runes.Add(new Rune(VowelFirst + (index % (Vowels * Tails) / Tails)));
                if (index % Tails > 0)
                {
                    runes.Add(new Rune(TailFirst + (index % Tails)));
                }
            }
            else if (data.Decompositions.TryGetValue(value, out Rune[]? parts))
            {
                // The parts are not looked up again, so each table entry must already be
                // decomposed in full.
                runes.AddRange(parts);
            }
            else
            {
                runes.Add(rune);
            }
        }

        // Each run of marks is put in the order of their classes, the marks of one class staying as they were.
        for (int i = 1; i < runes.Count; i++)
        {
            int klass = CombiningClass(runes[i]);
            // An insertion sort: a rune of class 0 never moves, and no mark passes one, since 0 is
            // not above its class. Marks of classes 230 and 220 after a letter become 220, 230.
            for (int j = i; klass > 0 && j > 0 && CombiningClass(runes[j - 1]) > klass; j--)
            {
                (runes[j - 1], runes[j]) = (runes[j], runes[j - 1]);
            }
        }

        return runes;
    }

    /// <summary>Composes what a decomposition gives back canonically, as NFC does.</summary>
    public static string Compose(IReadOnlyList<Rune> runes)
    {
        Data data = Tables.Value;
        List<Rune> composed = [];
        // The index in composed of the last rune of class 0, or -1 before there is one, and the
        // class of the rune appended last.
        int starter = -1, lastClass = 0;
        foreach (Rune rune in runes)
        {
            int klass = CombiningClass(rune);
            // A rune kept since the starter blocks a later one of the same or a lower class: after
            // a kept 220 a 230 may still combine, but a second 220 may not.
            bool blocked = composed.Count - 1 != starter && lastClass >= klass;
            if (starter >= 0 && !blocked && Pair(data, composed[starter].Value, rune.Value) is { } both)
            {
                // The result stays the starter, so it can combine again, as a lead and vowel do
                // with a tail. The rune is used up, so lastClass stays as it was.
                composed[starter] = new Rune(both);
                continue;
            }

            if (klass == 0)
            {
                starter = composed.Count;
            }

            lastClass = klass;
            composed.Add(rune);
        }

        var text = new StringBuilder();
        composed.ForEach(rune => text.Append(rune.ToString()));
        return text.ToString();
    }

    private static int CombiningClass(Rune rune) => Tables.Value.Classes.TryGetValue(rune.Value, out byte klass) ? klass : 0;

    private static int? Pair(Data data, int first, int second)
    {
        if (first - LeadFirst is >= 0 and < 19 && second - VowelFirst is >= 0 and < Vowels)
        {
            return HangulFirst + ((((first - LeadFirst) * Vowels) + second - VowelFirst) * Tails);
        }

        // Only a syllable without a tail takes one: U+D558 with U+11AB gives U+D55C.
        if (first - HangulFirst is >= 0 and < Syllables && (first - HangulFirst) % Tails == 0 && second - TailFirst is > 0 and < Tails)
        {
            return first + second - TailFirst;
        }

        // A code point fits in 21 bits, so each pair has a key of its own; Read must build its
        // keys the same way.
        return data.Compositions.TryGetValue(((long)first << 21) | (uint)second, out int both) ? both : null;
    }

    private static int Hex(string text) => int.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    private sealed record Data(Dictionary<int, Rune[]> Decompositions, Dictionary<int, byte> Classes, Dictionary<long, int> Compositions)
    {
        public static Data Read()
        {
            var data = new Data([], [], []);
            using var stream = typeof(UnicodeForms).Assembly.GetManifestResourceStream("UnicodeForms.txt")
                ?? throw new InvalidOperationException("The Unicode data is missing from the assembly.");
            using var reader = new StreamReader(stream);
            string section = "";
            while (reader.ReadLine() is { } line)
            {
                if (line.Length == 0 || line[0] == '#')
                {
                    continue;
                }

                // A line without a space names the section that the lines after it belong to.
                if (!line.Contains(' '))
                {
                    section = line;
                    continue;
                }

                string[] fields = line.Split(' ');
                // The class is parsed as hexadecimal here too, but its case ignores that value and
                // reads the field again.
                int[] values = [.. fields.Select(Hex)];
                switch (section)
                {
                    case "decompositions":
                        data.Decompositions[values[0]] = [.. values[1..].Select(value => new Rune(value))];
                        break;
                    case "classes":
                        // A range of marks, and their class in decimal.
                        byte klass = byte.Parse(fields[2], CultureInfo.InvariantCulture);
                        for (int value = values[0]; value <= values[1]; value++)
                        {
                            data.Classes[value] = klass;
                        }

                        break;
                    case "compositions":
                        data.Compositions[((long)values[0] << 21) | (uint)values[1]] = values[2];
                        break;
                }
            }

            return data;
        }
    }
}
