namespace Townwatch.ContentBuilder;

/// <summary>A triad. Notes are numbered in semitones with middle C (C4) at 60; the root is any note of its name.</summary>
readonly record struct Chord(int Root, int Third)
{
    public static Chord? Parse(string word) => NoteName(word) switch
    {
        (var root, "") => new Chord(root, 4),
        (var root, "m") => new Chord(root, 3),
        (var root, "sus") => new Chord(root, 5),
        _ => null,
    };

    /// <summary>A note such as C4, F#5 or Bb2.</summary>
    public static int? ParseNote(string word) =>
        NoteName(word) is (var note, [>= '0' and <= '8' and var octave]) ? note + 12 * (octave - '0' + 1) : null;

    /// <summary>The whole chord within the octave above a note, so that its voices move little from chord to chord.</summary>
    public int[] Voicing(int lowest) => [Above(lowest, Root), Above(lowest, Root + Third), Above(lowest, Root + 7)];

    /// <summary>The root (1), third (3) or fifth (5), or the same an octave up (8, 10, 12).</summary>
    public int? Degree(string word, int lowest) => Above(lowest, Root) + word switch
    {
        "1" => 0,
        "3" => Third,
        "5" => 7,
        "8" => 12,
        "10" => 12 + Third,
        "12" => 19,
        _ => (int?)null,
    };

    static int Above(int lowest, int note) => lowest + ((note - lowest) % 12 + 12) % 12;

    static (int Note, string Suffix)? NoteName(string word)
    {
        if (word is not [>= 'A' and <= 'G', ..])
            return null;
        var accidental = word is [_, '#', ..] ? 1 : word is [_, 'b', ..] ? -1 : 0;
        return ("C D EF G A B".IndexOf(word[0]) + accidental, word[(1 + Math.Abs(accidental))..]);
    }
}
