namespace Townwatch.Menu;

/// <summary>
/// The look-alikes that Unicode's confusables data (read through <see cref="NameUnicode.Skeleton"/>) leaves out, for "a forbidden
/// word behind look-alike letters": small capitals, which the data holds to be capitals and so unlike the small letters that a
/// name is folded to; digits written for letters; runs of ASCII letters that draw as one; and the few letters whose likeness the
/// data does not record. It is read after a name has been folded (compatibility forms and case folded, marks taken off), and
/// each entry counts as the letter under which it stands. Without ICU a name holds only ASCII, and the digits and runs here are
/// all the look-alikes it can have; i and l stand for each other in any case, since a name's capital I looks like l.
/// </summary>
public static class LookAlikeLetters
{
    /// <summary>Each letter with the characters, or short runs of them, that draw like it.</summary>
    public static readonly IReadOnlyDictionary<char, string[]> Table = new Dictionary<char, string[]>
    {
        // Small capitals, and the digits of the usual disguises.
        ['a'] = ["\u1D00", "4"],
        ['b'] = ["\u0299", "8"],
        ['e'] = ["\u1D07", "3"],
        ['s'] = ["5"],
        ['t'] = ["\u1D1B", "7"],
        ['g'] = ["\u0262"],
        ['h'] = ["\u029C"],
        ['j'] = ["\u1D0A"],
        ['l'] = ["\u029F"],
        ['p'] = ["\u1D18"],
        ['r'] = ["\u0280"],
        // Small capitals K and the kra, which the data gives to one another and to the Cyrillic and Greek ka.
        ['k'] = ["\u1D0B", "\u0138"],
        // Small capital F, and the Cyrillic ghe with stroke, which the data reads as a small r.
        ['f'] = ["\uA730", "\u0493"],
        // Small capital D, and "cl".
        ['d'] = ["\u1D05", "cl"],
        // Small capital M, which the data reads as a turned w, and "rn", which the data reads into "m" itself.
        ['m'] = ["\u1D0D", "rn"],
        // Small capital N, Cyrillic пе, and Cherokee ne, which draws like a small n with a hook.
        ['n'] = ["\u0274", "\u043F", "\u13C1"],
        // Greek μ, whose capital the data already reads as M.
        ['u'] = ["\u03BC"],
        // Greek ω, and "vv".
        ['w'] = ["\u03C9", "vv"],
        ['i'] = ["1"],
        ['o'] = ["0"],
    };
}
