using System.Text.RegularExpressions;

namespace Townwatch.Testing;

partial class Driver
{
    /// <summary>Seconds that a player would wait for a control to appear or come free.</summary>
    const double Patience = 3;

    /// <summary>The texts of all visible labels, without their markup, from the bottom layer up.</summary>
    public IEnumerable<string> Texts => Shown.OfType<Label>().Select(PlainText).Where(text => text != "");

    /// <summary>Every control that a click would reach now, grey ones too, as a restless hand tries them all.</summary>
    public IEnumerable<Element> Clickable => Shown.Where(element => element.Get<IClickHandler>() != null && CanReach(element));

    static IEnumerable<Element> Shown => Ui.Roots.ToList().SelectMany(ShownIn);

    /// <summary>Whether a visible label contains the text, or a visible element has it as its name. It may be covered.</summary>
    public bool Sees(string nameOrText) =>
        Matches(nameOrText).Any() || Texts.Any(text => text.Contains(nameOrText, StringComparison.OrdinalIgnoreCase));

    public void WaitToSee(string nameOrText, double seconds = 10) =>
        WaitUntil(() => Sees(nameOrText), seconds, $"\"{nameOrText}\" to show");

    /// <summary>Waits for the text of a key in the language that the game speaks, so that a story holds in every language.</summary>
    public void WaitToSeeTextOf(string key, double seconds = 10) =>
        WaitToSee(LocalizationController.instance.GetLocalizationText(key), seconds);

    /// <summary>The visible element of that name, or the control or label that shows that text. Those within reach come first.</summary>
    public Element Find(string nameOrText, int index = 0) =>
        Matches(nameOrText).ElementAtOrDefault(index) ?? throw Stuck($"Nothing visible is called or reads \"{nameOrText}\".");

    /// <summary>The first active object or component of the type.</summary>
    public T Find<T>() where T : class => Scenes.Find<T>() ?? throw Stuck($"There is no active {typeof(T).Name}.");

    /// <summary>Runs frames until there is an active object or component of the type, such as a popup.</summary>
    public T WaitFor<T>(double seconds = 10) where T : class
    {
        WaitUntil(() => Scenes.Find<T>() != null, seconds, $"a {typeof(T).Name}");
        return Find<T>();
    }

    /// <summary>The texts of the labels in an element, joined by spaces.</summary>
    public string TextOf(string name) => TextOf(Find(name));

    /// <inheritdoc cref="TextOf(string)"/>
    public string TextOf(Element element) => string.Join(' ', ShownIn(element).OfType<Label>().Select(PlainText).Where(text => text != ""));

    public bool CanClick(string nameOrText) => Matches(nameOrText).Any(CanClick);

    public bool CanClick(Element control) => Hindrance(control) == null;

    /// <summary>Whether a click on the control's centre would land on it, grey or not: whether it is where it can be clicked.</summary>
    public bool CanReach(Element control) => Hindrance(control, Grey.Either) == null;

    /// <summary>What a click asks of a control's colour: a grey one looks switched off, and a player would not expect it to work.</summary>
    enum Grey { Refused, Wanted, Either }

    static IEnumerable<Element> ShownIn(SceneObject node)
    {
        if (!node.ActiveInHierarchy || node is Element { Alpha: <= 0 }) return [];
        var below = node.Children.Where(child => child is not Canvas).SelectMany(ShownIn);
        return node is Element element ? below.Prepend(element) : below;
    }

    static string PlainText(Label label) => (label.IsRich ? Markup().Replace(label.Text, "") : label.Text).Trim();

    [GeneratedRegex("</?(color|sprite)[^>]*>")]
    private static partial Regex Markup();

    static IEnumerable<Element> Matches(string nameOrText) => Shown
        .Select(element => element.Name == nameOrText ? element
            : element is Label label && PlainText(label).Equals(nameOrText, StringComparison.OrdinalIgnoreCase)
                ? label.GetInParent<Button>() ?? element
                : null)
        .OfType<Element>()
        .Distinct()
        .OrderBy(element => (Hindrance(element) != null, element.Get<IClickHandler>() == null));

    /// <summary>Why a click on the element's centre would not reach it, or would reach a control that looks switched off.</summary>
    static string? Hindrance(Element element, Grey grey = Grey.Refused)
    {
        if (!element.ActiveInHierarchy) return "it is not shown";
        if (!Screen.Bounds.Contains(element.ScreenRect.Center)) return "it is off screen";
        if (element.GetInParent<BasePopup>() is { content.LocalScale.X: < 1 }) return "its popup is still moving";

        var centre = element.ScreenRect.Center;
        Element? receiver = null;
        for (SceneObject? node = element; node != null; node = node.Parent)
        {
            if (node is Element { Alpha: <= 0 }) return "it is transparent";
            if (node is Element { Clips: true } mask && !mask.ScreenRect.Contains(centre)) return $"it is scrolled out of {mask}";
            if (node is Element { BlocksPointer: true } blocker) receiver ??= blocker;
        }

        var hit = Ui.HitTest(centre);
        if (hit == null) return "it takes no pointer events";
        if (hit != receiver && !hit.IsWithin(element)) return $"it is covered by {hit}";
        if (!hit.IsInteractable) return "it is switched off";
        if (!Ui.InputEnabled) return "all input is switched off";
        var isGrey = IsGreyed(hit) || IsGreyed(element);
        return (grey, isGrey) switch
        {
            (Grey.Either, _) or (Grey.Refused, false) or (Grey.Wanted, true) => null,
            (Grey.Wanted, false) => "it is not grey",
            _ when ShownIn(hit).Any(part => part.Name is "lock" or "Locked") => "it is grey and locked",
            _ => "it is grey, as a control that cannot be used now",
        };
    }

    // Grey from the control up: a grey image greys all that it holds.
    static bool IsGreyed(Element control)
    {
        for (SceneObject? node = control; node != null; node = node.Parent)
        {
            if (node is Image { Grayscale: >= 1 }) return true;
        }
        return false;
    }

    Vector2 Reach(Element control, Grey grey = Grey.Refused) =>
        Reach(control.Path, () => (control.ScreenRect.Center, Hindrance(control, grey)));

    Vector2 Reach(string nameOrText, int index, Grey grey = Grey.Refused) => Reach($"\"{nameOrText}\"", () =>
        Matches(nameOrText).ElementAtOrDefault(index) is { } control
            ? (control.ScreenRect.Center, Hindrance(control, grey))
            : (default, "nothing visible is called or reads so"));

    Vector2 Reach(string what, Func<(Vector2 Point, string? Hindrance)> look) =>
        StepUntil(() => look().Hindrance == null, Patience) ? look().Point : throw Stuck($"Cannot reach {what}: {look().Hindrance}.");
}
