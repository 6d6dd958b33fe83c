namespace Townwatch.Testing;

// The cheat panels, which need DriverOptions.Dev.
partial class Driver
{
    /// <summary>Goes through the pause popup of a match, or the settings of the lobby, to a page of the cheats.</summary>
    public void OpenCheats(string page)
    {
        if (Scenes.Find<CheatPanel>() == null)
        {
            if (GamePlayManager.HasInstance) Back();
            else Click("Settings");
            Click("Cheats");
            WaitFor<CheatPanel>();
        }
        Click(Find<CheatPanel>().Object.GetAllInChildren<TabButton>().Single(tab => tab.Name == page));
        Step();
    }

    /// <summary>Leaves the cheats and whatever they were opened from.</summary>
    public void CloseCheats()
    {
        while (PopupManager.instance.countListPopupOpen > 0)
        {
            Back();
            Settle();
        }
    }

    /// <summary>The first value row with that label, scrolled into view.</summary>
    public Element CheatRow(string label)
    {
        var row = Find<CheatPanel>().Object.GetAllInChildren<Box>().First(box => box.Name == label);
        var list = row.GetInParent<ScrollView>()!;
        for (var turns = 0; !CanClick(PartOf(row, "Set")); turns++)
        {
            if (turns == 200) throw Stuck($"The row \"{label}\" does not come into view.");
            Wheel(list.ScreenRect.Center, Math.Sign(row.ScreenRect.Center.Y - list.ScreenRect.Center.Y));
            Wait(0.3);
        }
        return row;
    }

    public TextInput CheatField(string label) => CheatRow(label).GetAllInChildren<TextInput>().Single();

    /// <param name="label">The label of the row.</param>
    /// <param name="control">"Set", "Max" or "Check".</param>
    public void ClickInCheatRow(string label, string control) => Click(PartOf(CheatRow(label), control));

    /// <summary>Types into a value row and presses its set button.</summary>
    public void SetCheat(string label, string text)
    {
        Fill(CheatField(label), text);
        ClickInCheatRow(label, "Set");
    }

    static Button PartOf(Element row, string name) => row.GetAllInChildren<Button>().Single(button => button.Name == name);
}
