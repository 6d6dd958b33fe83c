namespace Townwatch.Menu;

partial class PopupChangeNickName
{
    // Far above the longest name, so that a name too long is explained rather than cut off.
    private const int TypingLimit = 40;

    protected override Element Layout() => Dialog("uitext_change_name_title",
        Body("uitext_change_name_desc", General.min_length_character_name, General.max_length_character_name),
        txtName = TextField(width: 560).Set(field => field.CharacterLimit = TypingLimit),
        btnFree = Button("uitext_change_name_free", Tone.Confirm),
        btnChange = Button("uitext_change_name_paid", Tone.Confirm).With(Price(size: Sizes.ButtonText).Bind(out txtPrice)));
}
