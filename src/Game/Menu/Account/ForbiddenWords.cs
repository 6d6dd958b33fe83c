using System.Collections.Concurrent;
using System.Globalization;

namespace Townwatch.Menu;

/// <summary>
/// Words that a name may not show, and the ordinary words that hold one of them and may. A name shows a word when, folded
/// (<see cref="NameUnicode.Fold"/>), it spells the word somewhere with the word's letters or with characters that draw like them:
/// Unicode's confusables (<see cref="NameUnicode.Skeleton"/>), of a character and of its capital, and our own
/// <see cref="LookAlikeLetters"/>. Inside the spelling a letter may be doubled ("aaddmmiinn") and a mark that is no letter may
/// stand between two ("ad・min"). A name written wholly in one script other than Latin is a word of its own language that may
/// share letters with Latin ones ("Вітсһенко"); it shows the word only when all of its letters spell it ("ѕһіт").
/// <para>
/// An ordinary word, written in plain letters, is no spelling of anything: "Yamashita" holds "shit" and "Badminton" "admin", and
/// both pass, while "Bullshit", "YamaShit" and "Badm1nton" do not. A look-alike or doubled spelling of an ordinary word gets no
/// such leave, since it was made to look like something else.
/// </para>
/// </summary>
public sealed class ForbiddenWords
{
    const int LatinScript = 25;

    // The reading rounds: a skeleton folded may have a skeleton of its own, as "M" reads "m" and "m" reads "rn".
    const int MostRounds = 4;

    // What each character of a folded name can be read as, made on first use; the server and the game may ask at once.
    static readonly ConcurrentDictionary<char, string[]> ReadingsOfCharacter = new();

    // The runs of letters in LookAlikeLetters, each with the spelling of the letter that it draws like.
    static readonly Lazy<(string Run, string Spelling)[]> Runs = new(() =>
        [.. LookAlikeLetters.Table.SelectMany(entry => entry.Value.Where(run => run.Length > 1)
            .Select(run => (run, Spelling(entry.Key.ToString()))))]);

    readonly (string Word, string Spelling)[] words;
    readonly string[] ordinaryWords;

    public ForbiddenWords(IEnumerable<string> words, IEnumerable<string> ordinaryWords)
    {
        this.words = [.. words.Select(word => (word, string.Concat(NameUnicode.Fold(word).Select(letter => Spelling($"{letter}")))))];
        this.ordinaryWords = [.. ordinaryWords.Select(NameUnicode.Fold)];
    }

    /// <summary>The first word that <paramref name="name"/> shows, or null when it shows none.</summary>
    public string? ShownIn(string name)
    {
        var text = new Text(NameUnicode.Fold(name), ordinaryWords);
        return words.FirstOrDefault(word => text.Spells(word.Spelling)).Word;
    }

    /// <summary>
    /// The one spelling that every look-alike of a text shares: its skeleton folded, until that changes no more, with l for i.
    /// Without ICU the text in small letters.
    /// </summary>
    static string Spelling(string text)
    {
        var form = text;
        for (var round = 0; round < MostRounds; round++)
        {
            var next = NameUnicode.Fold(NameUnicode.Skeleton(form) ?? form);
            if (next == form)
                break;
            form = next;
        }
        return form.Replace('l', 'i');
    }

    static string[] Readings(char unit) => ReadingsOfCharacter.GetOrAdd(unit, _ =>
        [.. new[] { Spelling($"{unit}"), Spelling($"{char.ToUpperInvariant(unit)}") }
            .Concat(LookAlikeLetters.Table.Where(entry => entry.Value.Contains($"{unit}")).Select(entry => Spelling($"{entry.Key}")))
            .Where(reading => reading.Length > 0 && !IsNoLetter(reading))
            .Distinct()]);

    // Punctuation, dots and modifier letters such as "ˑ" read as no letter.
    static bool IsNoLetter(string reading) => reading.All(unit => !char.IsLetterOrDigit(unit)
        || CharUnicodeInfo.GetUnicodeCategory(unit) == UnicodeCategory.ModifierLetter);

    /// <summary>A folded name, with what each of its characters reads as.</summary>
    sealed class Text
    {
        readonly string folded;
        readonly string[][] readings;
        readonly bool[] isLetter, isOrdinary;
        readonly bool isWholeWord;

        public Text(string folded, string[] ordinaryWords)
        {
            this.folded = folded;
            readings = [.. folded.Select(Readings)];
            isLetter = [.. folded.Select((unit, i) => char.IsLetter(unit) && readings[i].Length > 0)];
            isOrdinary = new bool[folded.Length];
            MarkOrdinaryWords(ordinaryWords);

            var scripts = folded.Where((_, i) => isLetter[i]).Select(NameUnicode.ScriptOfLetter).OfType<int>().Distinct().ToList();
            isWholeWord = scripts is [not LatinScript];
        }

        /// <summary>Whether the text spells <paramref name="spelling"/>, somewhere or, in a script of its own, with all its letters.</summary>
        public bool Spells(string spelling)
        {
            var tried = new HashSet<(int, int, int)>();
            for (var start = 0; start < folded.Length; start++)
            {
                if (isWholeWord && start > 0 && isLetter[start - 1])
                    break;
                if (SpellsFrom(start, 0, -1, spelling, tried))
                    return true;
            }
            return false;
        }

        // Whether the spelling's letters from `done` on can be read from the character at `at` on, the last one read at `last`.
        bool SpellsFrom(int at, int done, int last, string spelling, HashSet<(int, int, int)> tried)
        {
            if (done == spelling.Length)
                return !isWholeWord || !isLetter.Skip(at).Contains(true);
            if (at == folded.Length || isOrdinary[at] || !tried.Add((at, done, last)))
                return false;

            // Inside the word, a mark that reads as no letter is passed over, and the last character may come again.
            if (last >= 0 && readings[at].Length == 0)
                return SpellsFrom(at + 1, done, last, spelling, tried);
            if (last >= 0 && folded[at] == folded[last] && SpellsFrom(at + 1, done, at, spelling, tried))
                return true;

            foreach (var reading in readings[at])
            {
                if (spelling.AsSpan(done).StartsWith(reading) && SpellsFrom(at + 1, done + reading.Length, at, spelling, tried))
                    return true;
            }
            foreach (var (run, reading) in Runs.Value)
            {
                if (folded.AsSpan(at).StartsWith(run) && spelling.AsSpan(done).StartsWith(reading)
                    && SpellsFrom(at + run.Length, done + reading.Length, at + run.Length - 1, spelling, tried))
                    return true;
            }
            return false;
        }

        // The ordinary words written in plain letters, across marks that read as no letter.
        void MarkOrdinaryWords(string[] ordinaryWords)
        {
            var kept = Enumerable.Range(0, folded.Length).Where(i => readings[i].Length > 0).ToArray();
            var plain = string.Concat(kept.Select(i => folded[i]));
            foreach (var word in ordinaryWords)
            {
                for (var found = plain.IndexOf(word, StringComparison.Ordinal); found >= 0;
                    found = plain.IndexOf(word, found + 1, StringComparison.Ordinal))
                {
                    for (var i = kept[found]; i <= kept[found + word.Length - 1]; i++)
                        isOrdinary[i] = true;
                }
            }
        }
    }
}
