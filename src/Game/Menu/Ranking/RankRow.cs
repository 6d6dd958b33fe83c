namespace Townwatch.Menu;

/// <summary>What the rows of all boards share: place, flag and nickname, on a plate that marks the first three.</summary>
public abstract partial class RankRow : View
{
    /// <summary>The rank and result of a player who is not on the board.</summary>
    public const int None = -1;

    private Image imgTop3 = null!, imgFlag = null!;
    private Box bg = null!;
    private Label txtRank = null!, txtName = null!;

    protected static string OrDash(bool hasValue, int value) => hasValue ? $"{value}" : "--";

    protected void SetPlayer(int top, string? name, string? regionCode)
    {
        var hasMedal = top is >= 1 and <= 3;
        imgTop3.SetActive(hasMedal);
        txtRank.SetActive(!hasMedal);
        if (hasMedal)
            LoadIcon(top).Forget();
        LoadBG(top).Forget();
        LoadFlag(regionCode).Forget();
        txtRank.Text = OrDash(top != None, top);
        txtName.Text = name ?? "";
    }

    private async Task LoadIcon(int top) => imgTop3.Sprite = await AssetManager.instance.LoadRankIcon(top);

    private async Task LoadBG(int top) => bg.Sprite = await AssetManager.instance.LoadRankBackground(top);

    private async Task LoadFlag(string? regionCode)
    {
        imgFlag.SetActive(false);
        imgFlag.Sprite = await AssetManager.instance.LoadFlag(regionCode);
        imgFlag.SetActive(true);
    }
}
