using System.Globalization;

namespace Townwatch.Engine;

/// <summary>A one-line text field with a caret, a selection and the clipboard keys.</summary>
public class TextInput : Box, IPressHandler, IDragHandler
{
    const float CaretWidth = 3;

    readonly Element window = new() { Clips = true, Flex = 1 };
    readonly Label label;
    int caret, selectionStart;
    double lastEdit;

    public TextInput(Label label, Label placeholder)
    {
        (this.label, Placeholder, BlocksPointer) = (label, placeholder, true);
        this.With(window.With(placeholder.Left().Fill(), label.Plain().Wrap(false).At(Anchor.Left, CaretWidth)));
    }

    /// <summary>Raised for changes by the player and by code alike.</summary>
    public event Action<string>? Changed;

    /// <summary>The field lost the keyboard, by Enter or by a press elsewhere.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Shown while the field is empty.</summary>
    public Label Placeholder { get; }

    public int CharacterLimit { get; set; } = int.MaxValue;

    /// <summary>Which characters may be typed; all when null.</summary>
    public Func<char, bool>? Filter { get; set; }

    public bool IsFocused => Ui.Focused == this;

    public string Text
    {
        get => label.Text;
        set
        {
            if (value == Text)
                return;
            SetWithoutNotify(value);
            Guard.Run(value, Changed);
        }
    }

    (int Start, int Length) Selection => (Math.Min(caret, selectionStart), Math.Abs(caret - selectionStart));

    public void SetWithoutNotify(string text)
    {
        label.Text = text;
        Placeholder.SetActive(text.Length == 0);
        MoveCaret(caret, select: false);
    }

    /// <summary>Silently replaces what is being typed by another spelling of it. The caret keeps its distance from the end.</summary>
    public void Reformat(string text)
    {
        caret = Math.Max(caret + text.Length - Text.Length, 0);
        SetWithoutNotify(text);
    }

    /// <summary>Takes the keyboard, with the whole text selected.</summary>
    public void Focus()
    {
        if (!IsFocused)
            Ui.Focused?.Blur();
        Ui.Focused = this;
        selectionStart = 0;
        MoveCaret(Text.Length, select: true);
    }

    public void Blur()
    {
        if (!IsFocused)
            return;
        Ui.Focused = null;
        MoveCaret(0, select: false);
        if (IsAlive)
            Guard.Run(Text, EditEnded);
    }

    void IPressHandler.OnPointerDown(in PointerEvent pointer)
    {
        if (IsFocused)
            MoveCaret(IndexAt(pointer.Position), select: false);
        else
            Focus();
    }

    void IPressHandler.OnPointerUp(in PointerEvent pointer) { }

    void IDragHandler.OnDrag(in PointerEvent pointer)
    {
        if (IndexAt(pointer.PressPosition) is var from && IndexAt(pointer.Position) is var to && from != to)
            (selectionStart, caret) = (from, to);
    }

    internal void ReadKeyboard()
    {
        if (!ActiveInHierarchy || !IsInteractable)
            Blur();
        else if (Input.TypedText.Length > 0)
            Insert(Input.TypedText);
        else if (Input.IsHeld(Key.Control))
            RunShortcut(Input.PressedKey);
        else
            RunKey(Input.PressedKey, select: Input.IsHeld(Key.Shift));
    }

    protected internal override void PaintOver(Painter painter)
    {
        if (!IsFocused)
            return;
        var view = new Rect(window.LocalPosition + window.Rect.Min, window.Size);
        var left = view.X + label.AnchoredPosition.X;
        var line = new Rect(left + label.OffsetOf(caret), view.Center.Y - label.Height / 2, CaretWidth, label.Height);
        if (caret != selectionStart)
        {
            // Text that mixes directions can show a selection in several pieces.
            var (start, length) = Selection;
            foreach (var (from, to) in label.SpansOf(start, start + length))
                painter.Solid(new Rect(left + from, line.Y, to - from, line.Height).Intersect(view), label.Color.WithAlpha(0.25f));
        }
        else if ((Time.Now - lastEdit) % 1 < 0.6)
            painter.Solid(line, label.Color);
    }

    void RunShortcut(Key key)
    {
        if (key is Key.C or Key.X && Selection.Length > 0)
            Runtime.Host.Clipboard = Text.Substring(Selection.Start, Selection.Length);
        switch (key)
        {
            case Key.A: Focus(); break;
            case Key.X: Insert(""); break;
            case Key.V: Insert(Runtime.Host.Clipboard); break;
        }
    }

    void RunKey(Key key, bool select)
    {
        switch (key)
        {
            // The arrows go the way they point, which in a text that reads from right to left is backwards through it.
            case Key.Left: MoveCaret(Step(label.IsRightToLeft ? 1 : -1), select); break;
            case Key.Right: MoveCaret(Step(label.IsRightToLeft ? -1 : 1), select); break;
            case Key.Home: MoveCaret(0, select); break;
            case Key.End: MoveCaret(Text.Length, select); break;
            case Key.Enter: Blur(); break;
            case Key.Backspace or Key.Delete:
                if (Selection.Length == 0)
                    caret = Step(key == Key.Delete ? 1 : -1);
                Insert("");
                break;
        }
    }

    /// <summary>Replaces the selection.</summary>
    void Insert(string typed)
    {
        var (start, length) = Selection;
        var allowed = string.Concat(typed.Where(c => !char.IsControl(c) && Filter?.Invoke(c) != false));
        if (allowed.Length == 0 && typed.Length > 0)
            return;
        var room = CharacterLimit - (Text.Length - length);
        allowed = allowed[..Boundaries(allowed).LastOrDefault(end => end <= room)];
        caret = selectionStart = start + allowed.Length;
        Text = Text.Remove(start, length).Insert(start, allowed);
    }

    /// <summary>The places where the caret may stand: never inside what the player sees as one character.</summary>
    static IEnumerable<int> Boundaries(string text) => StringInfo.ParseCombiningCharacters(text).Append(text.Length);

    int Step(int direction) => direction > 0
        ? Boundaries(Text).FirstOrDefault(index => index > caret, caret)
        : Boundaries(Text).LastOrDefault(index => index < caret);

    int IndexAt(Vector2 point)
    {
        var x = label.ScreenToLocal(point).X;
        return Boundaries(Text).MinBy(index => Math.Abs(label.OffsetOf(index) - x));
    }

    void MoveCaret(int index, bool select)
    {
        caret = Math.Min(index, Text.Length);
        if (!select)
            selectionStart = caret;
        lastEdit = Time.Now;
        var overflow = IsFocused ? label.OffsetOf(caret) + 2 * CaretWidth - window.Width : 0;
        label.AnchoredPosition = new Vector2(CaretWidth - Math.Max(overflow, 0), 0);
    }
}
