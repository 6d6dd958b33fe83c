namespace Townwatch.MatchUi;

/// <summary>The end of an infinite run, with the waves that it lasted.</summary>
public sealed class PopupDefeatInfinite : PopupDefeat
{
    LocalizedText txtClearWave = null!;

    public void SetData(int amountClearWave) => txtClearWave.SetParameters(amountClearWave);

    protected override Element Summary() => WavesCleared(out txtClearWave);
}
