namespace Townwatch.DevTools;

/// <summary>The developer panel of a match.</summary>
public sealed partial class PopupCheatToolGamePlay : BasePopup
{
    protected override Element Layout() => Dialog("", Literal("Developer tools"));
}
