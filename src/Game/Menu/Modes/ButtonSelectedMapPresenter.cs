namespace Townwatch.Menu;

/// <summary>The tab of one of the week's infinite maps.</summary>
public sealed class ButtonSelectedMapPresenter : View
{
    LocalizedText txt = null!;

    public TabButton btnSelect => (TabButton)Element;

    public Element imgSelect => btnSelect.Selected;

    public static string NameOf(int slot) => $"MapSlot{slot}";

    /// <param name="slot">Counted from 1.</param>
    public void SetData(int slot)
    {
        Element.Name = NameOf(slot);
        txt.SetParameters(slot);
    }

    protected override Element Layout() => Tab(Line("uitext_infinite_map_slot", 1).FontSize(Sizes.ButtonText).Bind(out txt)).Flex();
}
