using System.Text;

namespace Townwatch.Engine;

/// <summary>
/// An order of font files in which characters are looked up. Every font shows every script; they differ in whose
/// forms win for the characters that scripts share. A file is opened when a character first needs it.
/// </summary>
public sealed class Font
{
    const string LatinFile = "Nunito-Black";

    // No text of the game is in Hebrew or Arabic, but players' names may be. These files are searched for right-to-left
    // characters alone, and first, as no other file has them: a name in another script never opens them, a Hebrew or Arabic
    // name opens no other, and every other character keeps the form it had without them.
    static readonly string[] RightToLeftFiles = ["NotoSansHebrew", "NotoSansArabic"];

    // Emoji come last, so that the symbols that scripts' fonts also have keep those fonts' forms.
    static readonly string[] ScriptFiles =
        [.. RightToLeftFiles, "NotoSansDevanagari", "NotoSansThai", "NotoSansKR", "NotoSansSC", "NotoSansJP", "NotoEmoji"];
    static readonly Dictionary<string, Typeface> Opened = [];
    static readonly List<Typeface> SystemFaces = [];

    public static readonly Font Latin = new(LatinFile);
    public static readonly Font Korean = new("NotoSansKR");
    public static readonly Font Japanese = new("NotoSansJP");
    public static readonly Font Chinese = new("NotoSansSC");
    public static readonly Font Hindi = new("NotoSansDevanagari");
    public static readonly Font Thai = new("NotoSansThai");

    readonly string ownFile;
    readonly string[] files;
    readonly Dictionary<int, Typeface> faces = [];

    Font(string ownFile)
    {
        this.ownFile = ownFile;
        files = [.. new[] { LatinFile, ownFile }.Union(ScriptFiles)];
    }

    /// <summary>Whether a character is drawn without borrowing from another script's font or from the system's.</summary>
    public bool Has(int codePoint) => Open(LatinFile).Has(codePoint) || Open(ownFile).Has(codePoint);

    internal Typeface FaceFor(int codePoint)
    {
        if (!faces.TryGetValue(codePoint, out var face))
            faces[codePoint] = face = Search(codePoint);
        return face;
    }

    Typeface Search(int codePoint)
    {
        var searched = IsRightToLeft(codePoint) ? files : files.Except(RightToLeftFiles);
        if (searched.Select(Open).Concat(SystemFaces).FirstOrDefault(face => face.Has(codePoint)) is { } known)
            return known;
        if (Typeface.FromSystem(codePoint) is not { } installed || !installed.Has(codePoint))
            return Open(LatinFile);
        SystemFaces.Add(installed);
        return installed;
    }

    static bool IsRightToLeft(int codePoint)
    {
        Span<char> units = stackalloc char[2];
        return Rune.TryCreate(codePoint, out var rune) && Bidi.HasRightToLeft(units[..rune.EncodeToUtf16(units)]);
    }

    static Typeface Open(string file)
    {
        if (!Opened.TryGetValue(file, out var face))
            Opened[file] = face = Typeface.FromFile(Assets.FilePath($"fonts/{file}.ttf"));
        return face;
    }
}
