namespace Townwatch.Engine;

/// <summary>
/// The Unicode bidirectional algorithm, from the system's ICU: the embedding level of each character, and the order in which
/// a line of them is shown. Without ICU every level is 0 and text is shown in the order in which it is stored.
/// </summary>
static unsafe class Bidi
{
    /// <summary>The paragraph takes the direction of its first strong letter, and is left-to-right without one.</summary>
    const byte FromFirstLetter = 0xfe;

    static readonly Functions? Icu = Functions.Load();

    delegate nint OpenSized(int maxLength, int maxRunCount, ref int error);
    delegate void SetPara(nint bidi, char* text, int length, byte paragraphLevel, byte* embeddingLevels, ref int error);
    delegate byte* GetLevels(nint bidi, ref int error);
    delegate byte GetParaLevel(nint bidi);
    delegate void ReorderVisual(byte* levels, int length, int* indexMap);

    /// <summary>Whether the text holds a character that is written right to left, or a mark that makes text so.</summary>
    public static bool HasRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            // Hebrew to N'Ko and the Arabic supplements, their presentation forms, the marks and overrides, and the
            // surrogates of the historic scripts and of the Arabic mathematical letters.
            if (c is >= '\u0590' and <= '\u08ff' or >= '\ufb1d' and <= '\ufdff' or >= '\ufe70' and <= '\ufefe'
                or '\u200f' or '\u202b' or '\u202e' or '\u2067' or >= '\ud802' and <= '\ud803' or >= '\ud83a' and <= '\ud83b')
                return true;
        }
        return false;
    }

    /// <summary>Fills in the embedding level of every character: even is left to right, odd right to left.</summary>
    /// <returns>Whether the (first) paragraph runs right to left; false, with every level 0, without ICU.</returns>
    public static bool Levels(ReadOnlySpan<char> text, Span<byte> levels)
    {
        levels[..text.Length].Clear();
        if (Icu == null || text.Length == 0)
            return false;
        var error = 0;
        fixed (char* characters = text)
        {
            Icu.SetPara(Icu.Handle, characters, text.Length, FromFirstLetter, null, ref error);
            var found = error <= 0 ? Icu.GetLevels(Icu.Handle, ref error) : null;
            if (error > 0 || found == null)
            {
                Log.InfoOnce($"Right-to-left text is shown in stored order: the bidirectional algorithm failed with error {error}.");
                return false;
            }
            new ReadOnlySpan<byte>(found, text.Length).CopyTo(levels);
        }
        return (Icu.GetParaLevel(Icu.Handle) & 1) == 1;
    }

    /// <summary>The order in which a line is shown, from its levels: entry i is the index of the item shown i-th from the left.</summary>
    public static void Reorder(ReadOnlySpan<byte> levels, Span<int> visualToLogical)
    {
        if (Icu == null)
        {
            for (var i = 0; i < levels.Length; i++)
                visualToLogical[i] = i;
            return;
        }
        fixed (byte* from = levels)
        fixed (int* to = visualToLogical)
            Icu.ReorderVisual(from, levels.Length, to);
    }

    sealed class Functions
    {
        public required nint Handle { get; init; }
        public required SetPara SetPara { get; init; }
        public required GetLevels GetLevels { get; init; }
        public required GetParaLevel GetParaLevel { get; init; }
        public required ReorderVisual ReorderVisual { get; init; }

        public static Functions? Load()
        {
            var open = Engine.Icu.Function<OpenSized>(Engine.Icu.Common, "ubidi_openSized");
            var setPara = Engine.Icu.Function<SetPara>(Engine.Icu.Common, "ubidi_setPara");
            var getLevels = Engine.Icu.Function<GetLevels>(Engine.Icu.Common, "ubidi_getLevels");
            var paragraph = Engine.Icu.Function<GetParaLevel>(Engine.Icu.Common, "ubidi_getParaLevel");
            var reorder = Engine.Icu.Function<ReorderVisual>(Engine.Icu.Common, "ubidi_reorderVisual");
            var error = 0;
            if (open == null || setPara == null || getLevels == null || paragraph == null || reorder == null
                || open(0, 0, ref error) is var handle && (handle == 0 || error > 0))
            {
                Log.InfoOnce("The system has no ICU with the bidirectional algorithm: right-to-left text is shown in stored order.");
                return null;
            }
            return new Functions { Handle = handle, SetPara = setPara, GetLevels = getLevels, GetParaLevel = paragraph, ReorderVisual = reorder };
        }
    }
}
