using System.Text.RegularExpressions;

namespace Townwatch.Testing;

partial class Driver
{
    /// <summary>Seconds that a player would wait for a control to appear or come free.</summary>
    const double Patience = 3;

    /// <summary>The texts of all visible labels, without their markup, from the bottom layer up.</summary>
    public IEnumerable<string> Texts => Shown.OfType<Label>().Select(PlainText).Where(text => text != "");

    /// <summary>Every control that a click would reach now.</summary>
    public IEnumerable<Element> Clickable => Shown.Where(element => element.Get<IClickHandler>() != null && CanClick(element));

    static IEnumerable<Element> Shown => Ui.Roots.ToList().SelectMany(ShownIn);

    /// <summary>Whether a visible label contains the text, or a visible element has it as its name. It may be covered.</summary>
    public bool Sees(string nameOrText) =>
        Matches(nameOrText).Any() || Texts.Any(text => text.Contains(nameOrText, StringComparison.OrdinalIgnoreCase));

    public void WaitToSee(string nameOrText, double seconds = 10) =>
        WaitUntil(() => Sees(nameOrText), seconds, $"\"{nameOrText}\" to show");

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

    /// <summary>Why a click on the element's centre would not reach it, if it would not.</summary>
    static string? Hindrance(Element element)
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
        return hit.IsInteractable && Ui.InputEnabled ? null : "it is switched off";
    }

    Vector2 Reach(Element control) => Reach(control.Path, () => (control.ScreenRect.Center, Hindrance(control)));

    Vector2 Reach(string nameOrText, int index) => Reach($"\"{nameOrText}\"", () =>
        Matches(nameOrText).ElementAtOrDefault(index) is { } control
            ? (control.ScreenRect.Center, Hindrance(control))
            : (default, "nothing visible is called or reads so"));

    Vector2 Reach(string what, Func<(Vector2 Point, string? Hindrance)> look) =>
        StepUntil(() => look().Hindrance == null, Patience) ? look().Point : throw Stuck($"Cannot reach {what}: {look().Hindrance}.");
}
