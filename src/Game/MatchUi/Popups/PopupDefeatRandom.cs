namespace Townwatch.MatchUi;

/// <summary>The end of a random run, with the waves that it lasted and any gold that it earned.</summary>
public sealed class PopupDefeatRandom : PopupDefeat
{
    LocalizedText txtClearedWave = null!;
    Label txtReward = null!;
    Element objReward = null!;

    public void SetData(int amountClearWave, long amountReward)
    {
        txtClearedWave.SetParameters(amountClearWave);
        objReward.SetActive(amountReward > 0);
        txtReward.SetText($"+{amountReward}");
    }

    protected override Element Summary() =>
        Column(WavesCleared(out txtClearedWave), objReward = Price(size: Sizes.HeadingText).Bind(out txtReward));
}
