/*
 * Shows a player's waves and coins on the right of the shared row. SetData picks the coin picture
 * by game mode and leaves place, name and flag to SetPlayer.
 */
namespace Townwatch.Menu;

/// <summary>A row of a wave board: the waves cleared, and the match gold that breaks ties.</summary>
public sealed class ItemRankingPresenter : RankRow
{
    private LocalizedText txtClearWave = null!;
    private Label txtCoin = null!;
    private Image imgCoin = null!;

    private static Sprite srCoin => Assets.Sprite("ui-sprite/icon/coin.png");

    private static Sprite srCoinRandom => Assets.Sprite("ui-sprite/icon/token.png");

    public void SetData(int top, string? name, int waveClear, int coin, string? regionCode, GameModeType gameModeType)
    {
        imgCoin.Sprite = gameModeType == GameModeType.random ? srCoinRandom : srCoin;
        SetPlayer(top, name, regionCode);
        txtClearWave.SetParameters(OrDash(waveClear != None, waveClear));
        // Tests the wave count, not the coins: a player off the board has None waves and 0 coins,
        // and both read as dashes.
        txtCoin.Text = OrDash(waveClear != None, coin);
    }

    protected override Element Result() => Column(0,
        Line("uitext_leaderboard_wave", "--").FontSize(28).Tint(Palette.Gold).Bind(out txtClearWave),
        Row(6, imgCoin = Icon(size: 28), txtCoin = Literal(size: 24))).Align(Align.End);
}
