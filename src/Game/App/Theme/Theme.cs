namespace Townwatch.App;

/// <summary>The pieces that every screen is composed of. The game sees them unqualified; docs/interface.md shows their use.</summary>
public static partial class Theme
{
    public static readonly Color PopupShade = Color.Hex(0x0c1120).WithAlpha(0.72f);

    static readonly string[] ToneColors = ["blue", "green", "red", "slate", "orange", "gold", "violet", "teal"];

    /// <summary>Lets rich text show the icons by name. The engine forgets this when it stops.</summary>
    public static void Install()
    {
        RichText.SpriteSource = name => IconSprite(name == "star_fill" ? "star" : name);
        RichText.Arrow = "arrow-right";
    }

    /// <summary>A picture of content/art/ui/chrome.svg.</summary>
    public static Sprite Chrome(string name) => Assets.Sprite($"ui/chrome/{name}.png");

    /// <summary>One of the general icons by its name, or any sprite by its address.</summary>
    public static Sprite IconSprite(string name) => Assets.Sprite(name.Contains('/') ? name : $"ui-sprite/icon/{name}.png");

    public static Sprite ButtonSprite(Tone tone) => Chrome("button-" + ToneColors[(int)tone]);

    public static Sprite BarSprite(Tone tone) => Chrome("bar-" + ToneColors[(int)tone]);

    /// <summary>Hands out the first component or element of a type in a piece, such as a button's caption.</summary>
    public static TPiece Bind<TPiece, TPart>(this TPiece piece, out TPart part) where TPiece : Element where TPart : class
    {
        part = piece.GetInChildren<TPart>(includeInactive: true)
            ?? throw new InvalidOperationException($"{piece.Name} holds no {typeof(TPart).Name}");
        return piece;
    }
}
