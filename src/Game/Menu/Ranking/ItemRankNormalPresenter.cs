/*
 * Fills a row from SetData and shows its stage, its stars or both, following the popup's static
 * tab property from OnStart on. Switching tabs thus changes the visible columns without new data.
 */
namespace Townwatch.Menu;

/// <summary>A row of a normal board: the highest stage cleared, the stars, or both, as the open tab asks.</summary>
public sealed class ItemRankNormalPresenter : RankRow
{
    private LocalizedText txtMaxStage = null!, txtStar = null!;
    private Element objMaxStage = null!, objStar = null!;

    public void SetData(int top, string? name, int maxStage, int amountStar, string? regionCode)
    {
        SetPlayer(top, name, regionCode);
        txtMaxStage.SetParameters(OrDash(maxStage != None, maxStage));
        // The stage decides here too: a player off the board comes with 0 stars, which must read
        // as a dash, while a ranked player's 0 stays a 0.
        txtStar.SetParameters(OrDash(maxStage != None, amountStar));
    }

    protected override void OnStart() =>
        PopupLeaderboardNormal.leaderboardNormalTabRx.Subscribe(board =>
        {
            objMaxStage.SetActive(
                board is LeaderboardType.normal_mode_ranking_overall or LeaderboardType.normal_mode_ranking_max_stage);
            objStar.SetActive(board is LeaderboardType.normal_mode_ranking_overall or LeaderboardType.normal_mode_ranking_star);
        }).AddTo(this);

    protected override Element Result() => Row(gap: 24,
        objMaxStage = Line("uitext_leaderboard_stage", "--").Bind(out txtMaxStage),
        objStar = Row(8, Icon("star", 44), Line("uitext_leaderboard_stars", "--").Bind(out txtStar))
            .MinWidth(130).Justify(Align.End));
}
