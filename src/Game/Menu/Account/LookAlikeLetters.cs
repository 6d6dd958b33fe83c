namespace Townwatch.Menu;

/// <summary>
/// What else a small Latin letter can be spelt with in a name and still look the same: the one table behind "a forbidden word
/// behind look-alike letters". It is read after a name has been folded (compatibility forms and case folded, marks taken off),
/// so full-width, superscript and long-s spellings, capitals and accents need no entry here: a capital's
/// look-alike is listed under the small letter that its folded form matches. A character may stand for several letters (η looks
/// like n, and its capital like H). Digits and the letters i and l stand for each other, since a name's capital I looks like l.
/// </summary>
public static class LookAlikeLetters
{
    /// <summary>Each letter with the characters, or short runs of them, that draw like it.</summary>
    public static readonly IReadOnlyDictionary<char, string[]> Table = new Dictionary<char, string[]>
    {
        // Cyrillic а, Greek α, Latin alpha, small capital A.
        ['a'] = ["\u0430", "\u03B1", "\u0251", "\u1D00"],
        // Cyrillic ве (its capital is B) and soft sign, Greek β, small capital B.
        ['b'] = ["\u0432", "\u044C", "\u03B2", "\u0299"],
        // Cyrillic эс, Greek lunate sigma, small capital C.
        ['c'] = ["\u0441", "\u03F2", "\u1D04"],
        // Cyrillic komi de, small capital D, and "cl".
        ['d'] = ["\u0501", "\u1D05", "cl"],
        // Cyrillic е, Greek ε (its capital is E), small capital E, Cyrillic abkhasian che.
        ['e'] = ["\u0435", "\u03B5", "\u1D07", "\u04BD"],
        // Small capital F, Greek digamma, Cyrillic ghe with stroke.
        ['f'] = ["\uA730", "\u03DD", "\u0493"],
        // Script g, small capital G.
        ['g'] = ["\u0261", "\u0262"],
        // Cyrillic shha and эн (its capital is H), small capital H, Greek η (its capital is H), Armenian ho.
        ['h'] = ["\u04BB", "\u043D", "\u029C", "\u03B7", "\u0570"],
        // l and 1, Cyrillic і and palochka, Greek ι, small capital I, dotless i, Latin iota, the dental click.
        ['i'] = ["l", "1", "\u0456", "\u04CF", "\u03B9", "\u026A", "\u0131", "\u0269", "\u01C0"],
        // Cyrillic је, Greek yot, small capital J.
        ['j'] = ["\u0458", "\u03F3", "\u1D0A"],
        // Cyrillic ка, Greek κ, small capital K, kra.
        ['k'] = ["\u043A", "\u03BA", "\u1D0B", "\u0138"],
        // i and 1, Cyrillic і and palochka, Greek ι, small capitals I and L, dotless i, Latin iota, the dental click.
        ['l'] = ["i", "1", "\u0456", "\u04CF", "\u03B9", "\u026A", "\u029F", "\u0131", "\u0269", "\u01C0"],
        // Cyrillic эм, small capital M, Greek μ (its capital is M), and "rn".
        ['m'] = ["\u043C", "\u1D0D", "\u03BC", "rn"],
        // Small capital N, Greek ν (its capital is N) and η, Cyrillic пе.
        ['n'] = ["\u0274", "\u03BD", "\u03B7", "\u043F"],
        // 0, Cyrillic о, Greek ο, small capital O, Armenian oh.
        ['o'] = ["0", "\u043E", "\u03BF", "\u1D0F", "\u0585"],
        // Cyrillic эр, Greek ρ, small capital P.
        ['p'] = ["\u0440", "\u03C1", "\u1D18"],
        // Cyrillic qa.
        ['q'] = ["\u051B"],
        // Cyrillic ге, small capital R.
        ['r'] = ["\u0433", "\u0280"],
        // Cyrillic dze, small capital S.
        ['s'] = ["\u0455", "\uA731"],
        // Cyrillic те, Greek τ, small capital T.
        ['t'] = ["\u0442", "\u03C4", "\u1D1B"],
        // Greek υ and μ, small capital U, Armenian seh.
        ['u'] = ["\u03C5", "\u03BC", "\u1D1C", "\u057D"],
        // Greek ν, small capital V, Cyrillic izhitsa.
        ['v'] = ["\u03BD", "\u1D20", "\u0475"],
        // Small capital W, Cyrillic omega and we, Greek ω, and "vv".
        ['w'] = ["\u1D21", "\u0461", "\u051D", "\u03C9", "vv"],
        // Cyrillic ха, Greek χ.
        ['x'] = ["\u0445", "\u03C7"],
        // Cyrillic у and straight u, Greek υ (its capital is Y), small capital Y.
        ['y'] = ["\u0443", "\u04AF", "\u03C5", "\u028F"],
        // Small capital Z, Greek ζ (its capital is Z).
        ['z'] = ["\u1D22", "\u03B6"],
    };
}
