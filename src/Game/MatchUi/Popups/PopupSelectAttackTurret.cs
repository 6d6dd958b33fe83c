/*
 * Shows the tower card named by SetData and hands it out in OnClosePopup, not in a button's
 * handler. The take button therefore only joins the close buttons. SetData must run before the
 * popup closes, or the card would be that of the default index.
 */
using static Townwatch.Match.MatchContext;
using static Townwatch.MatchUi.MatchTheme;

namespace Townwatch.MatchUi;

/// <summary>Presents the tower card that some waves give. However it is closed, the card goes onto the belt.</summary>
public sealed class PopupSelectAttackTurret : PausingPopup
{
    Image imgTurret = null!;
    LocalizedText txtName = null!;
    ObjectIndex indexTurret;

    protected override bool LocksCamera => false;

    public void SetData(ObjectIndex indexTurret)
    {
        this.indexTurret = indexTurret;
        txtName.SetKey(LocalizeHelper.GetNameWithIndex(indexTurret));
        imgTurret.ShowWhenLoaded(AssetManager.instance.LoadIconTurret(indexTurret)).Forget();
    }

    public override void OnClosePopup(bool isRunAnim)
    {
        // Without a GamePlayManager there is no match left to receive the card, so closing gives
        // nothing.
        if (GamePlayManager.HasInstance) RandomManager.SpawnCard(indexTurret, isSpawnFromRandomBox: false);
        base.OnClosePopup(isRunAnim);
    }

    protected override Element Layout() => PlainDialog("uitext_gift_card_title",
        Stack(Rays(400), imgTurret = Icon(size: 210)).Height(250),
        Heading("").Tint(Palette.Gold).Bind(out txtName),
        Body("uitext_gift_card_desc"),
        Button("uitext_gift_card_take", Tone.Confirm).Named("Take").Set(lCloseBtn.Add)
    ).Width(760);
}
