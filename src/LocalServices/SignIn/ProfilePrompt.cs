/*
 * Opens a popup and hands the name a player picks to a callback. Show opens the popup, stores the
 * two callbacks and adds a button for each offered name; those buttons and the confirm button all
 * end in Choose. If the popup is destroyed without a choice, OnDestroy calls onCancelled instead.
 */
using static Townwatch.App.Theme;

namespace Townwatch.LocalServices;

/// <summary>Asks who is playing: one of the latest profiles, or any other by its name.</summary>
public sealed class ProfilePrompt : BasePopup
{
    private const int MaxNameLength = 20;
    private const int ProfilesOffered = 6;

    private GridBox known = null!;
    private TextInput input = null!;
    private Button confirm = null!;
    private Action<string>? onChosen;
    private Action? onCancelled;

    internal static async Task Show(IEnumerable<string> profiles, Action<string> onChosen, Action onCancelled)
    {
        var prompt = await SettledPopups.Open<ProfilePrompt>();
        (prompt.onChosen, prompt.onCancelled) = (onChosen, onCancelled);
        foreach (var name in profiles.Take(ProfilesOffered))
            prompt.known.With(Button(Tone.Neutral, Icon("user", 44), Literal(name).Plain()).OnClick(() => prompt.Choose(name)));
        prompt.known.SetActive(prompt.known.Children.Count > 0);
    }

    protected override Element Layout() => Dialog("uitext_local_profile_title",
        Body("uitext_local_profile_desc"),
        known = Grid(columns: 2, 420, Sizes.ButtonHeight, Sizes.Gap),
        Row(gap: 24,
            input = TextField("uitext_local_profile_name", width: 540).Set(field => field.CharacterLimit = MaxNameLength),
            confirm = Button("uitext_local_profile_continue", Tone.Confirm)));

    protected override void OnStart()
    {
        base.OnStart();
        confirm.Interactable = false;
        confirm.Clicked += () => Choose(input.Text.Trim());
        // Choose gets the text trimmed, so the button stays off while the text is blank and the
        // field cannot submit an empty name.
        input.Changed += text => confirm.Interactable = !string.IsNullOrWhiteSpace(text);
        input.EditEnded += _ =>
        {
            // The end of an edit does not confirm by itself: Enter must have been pressed and the
            // button be enabled.
            if (confirm.Interactable && Input.WasPressed(Key.Enter))
                confirm.Click();
        };
        if (!known.ActiveSelf)
            input.Focus();
    }

    // However the prompt goes away, with its scene too, the sign-in that waits for it has to end.
    protected override void OnDestroy() => onCancelled?.Invoke();

    private void Choose(string name)
    {
        // Cleared before the popup closes, because OnDestroy calls whatever is left here and would
        // report a choice as cancelled too.
        onCancelled = null;
        onChosen?.Invoke(name);
        ClosePopup();
    }
}
