namespace Townwatch.Engine;

/// <summary>A button that shows one of several texts and opens the list of them all.</summary>
/// <param name="caption">Shows the chosen text; the caller puts it in the button.</param>
/// <param name="makeOption">Makes the row of a text, chosen or not.</param>
/// <param name="makeList">Frames the rows, at the height that the list should have.</param>
public class Dropdown(Label caption, Func<string, bool, Button> makeOption, Func<Element[], Element> makeList) : Button(Flow.Row)
{
    Canvas? overlay;
    int index;

    /// <summary>Raised for changes by the player and by code alike.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetWithoutNotify(index);
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => index;
        set
        {
            var before = index;
            SetWithoutNotify(value);
            if (index != before)
                Guard.Run(index, Changed);
        }
    }

    public void SetWithoutNotify(int value)
    {
        index = Math.Max(0, Math.Min(value, Options.Count - 1));
        caption.Text = Options.ElementAtOrDefault(index) ?? "";
    }

    public override void Click()
    {
        Open();
        base.Click();
    }

    protected override void OnActiveChanged() => Close();

    void Open()
    {
        Close();
        var rows = Options.Select((text, i) => makeOption(text, i == index).OnClick(() => Choose(i)));
        var list = makeList([.. rows]).Width(ScreenRect.Width).At(Anchor.BottomLeft);
        var outside = new Button { ShowsState = false }.OnClick(Close).Fill();
        overlay = Scenes.Persistent.AddChild(new Canvas(CanvasLayer.Toasts - 1).With(outside, list));
        var below = ScreenRect.Y - list.Height;
        list.AnchoredPosition = new Vector2(ScreenRect.X, below >= 0 ? below : Math.Min(ScreenRect.YMax, Screen.Height - list.Height));
    }

    void Choose(int option)
    {
        Close();
        Value = option;
    }

    void Close()
    {
        overlay?.Destroy();
        overlay = null;
    }
}
