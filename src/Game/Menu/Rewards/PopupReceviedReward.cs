namespace Townwatch.Menu;

/// <summary>One line of the reward popup.</summary>
public sealed record ObjectReceviedReward(NameItem nameItem, int amount)
{
    public static ObjectReceviedReward Of(string itemId, int amount) => new(NameItemExtension.GetNameItem(itemId), amount);
}

/// <summary>Tells the player what was just received. It only shows: whoever opens it has paid the rewards.</summary>
public sealed class PopupReceviedReward : BasePopup
{
    Element parent = null!;
    LocalizedText txtTitle = null!;

    public static Task ShowReceviedReward(ObjectReceviedReward nameItem) => ShowReceviedReward([nameItem]);

    public static async Task ShowReceviedReward(IReadOnlyList<ObjectReceviedReward> nameItems) =>
        (await PopupManager.instance.OpenPopup<PopupReceviedReward>()).SetData(nameItems, "");

    /// <param name="dictReward">Amounts by item id. Without any, nothing opens.</param>
    public static async Task ShowReceviedReward(IReadOnlyDictionary<string, int> dictReward)
    {
        List<ObjectReceviedReward> lines = [.. dictReward.Select(entry => ObjectReceviedReward.Of(entry.Key, entry.Value))];
        if (lines.Count > 0) await ShowReceviedReward(lines);
    }

    public void SetData(ObjectReceviedReward nameItem) => SetData([nameItem], "");

    /// <param name="keyTitle">Blank for the usual title.</param>
    public void SetData(IReadOnlyList<ObjectReceviedReward> nameItems, string? keyTitle)
    {
        if (!string.IsNullOrWhiteSpace(keyTitle)) txtTitle.SetKey(keyTitle);
        parent.DestroyChildren();
        foreach (var item in nameItems) parent.Spawn(new ItemReceviedRewardPresenter()).SetData(item);
    }

    protected override Element Layout()
    {
        var btnOk = Button("menu_ok_btn", Tone.Confirm).Named("Ok");
        lCloseBtn.Add(btnOk);
        return Dialog("uitext_reward_received_title", parent = Row(), btnOk)
            .Bind(out txtTitle).MinWidth(760).Set(dialog => dialog.FitsWidth = true);
    }
}
