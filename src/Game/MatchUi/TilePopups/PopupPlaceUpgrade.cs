using static Townwatch.Match.MatchContext;

namespace Townwatch.MatchUi;

/// <summary>
/// Shows a tower's range, and upgrades or sells it. In the random mode it tells of the tower's damage cards instead.
/// </summary>
public sealed partial class PopupPlaceUpgrade : PopupClick
{
    Button btnUpgrade = null!, btnSell = null!;
    Label txtCostUpgrade = null!, txtCostSell = null!;
    LocalizedText txtCostLocalize = null!, txtName = null!, txtAmountCard = null!, txtIncreaseDmg = null!;
    Element layoutRange = null!, layoutInfoRandomMode = null!, priceUpgrade = null!, iconUpgrade = null!, iconLocked = null!;
    TowerObject turretObject = null!;
    bool isCanUpgrade;
    (string Key, object?[] Parameters) upgradeTip = ("uitext_match_upgrade", []);

    int UpgradeCost => turretObject.objCfg.GetCostUpgradeInCombat(Mode);
    int SellValue => turretObject.objCfg.GetCostSellInCombat(Mode);

    public void OpenPopup(Vector2 pos, Vector2Int posArray, TowerObject turretObject, Element? safeArea)
    {
        var showsCards = IsRandomMode && turretObject.objCfg.index.IsTurretAttack();
        if (showsCards) options.Size = rectOptionRandom;
        layoutInfoRandomMode.SetActive(showsCards);
        OpenPopup(pos, posArray, safeArea);

        this.turretObject = turretObject;
        turretObject.OnDestroyTower += Close;
        if (IsRandomMode) ShowCards();
        turretObject.rangeRx.Subscribe(range => layoutRange.Size = new Vector2(2 * range * Sprite.PixelsPerUnit)).AddTo(this);
        ShowUpgrade();
        txtCostSell.SetNumber(SellValue);
    }

    public Task<Vector2> GetPosBtnUpgrade() => ScreenPointOf(btnUpgrade);

    protected override void OnStart()
    {
        base.OnStart();
        var isTemporary = !turretObject.Object.ActiveSelf || turretObject.IsTowerVirtual;
        btnUpgrade.SetActive(!isTemporary && !IsRandomMode);
        btnSell.SetActive(btnUpgrade.ActiveSelf);
        // By the card's number, not its kind: choosing a second card of the same kind has chosen another card.
        if (IsRandomMode) RandomManager.indexCardSelect.OnChange(this, Close);
        Manager.abilitySelect.OnChange(this, Close);
        btnUpgrade.Clicked += PressUpgrade;
        btnSell.Clicked += PressSell;
        Describe(btnUpgrade, upgradeTip.Key, upgradeTip.Parameters);
        Describe(btnSell, "uitext_match_sell");
        // A tower that is only here for a while, or one of the random mode without cards, has nothing to offer but its range.
        if (!btnUpgrade.ActiveSelf && !layoutInfoRandomMode.ActiveSelf) HideBar();
    }

    protected override void OnDisable() => turretObject.OnDestroyTower -= Close;

    void ShowCards()
    {
        var cards = turretObject.amountApplyCardDmg;
        var card = ObjectRow(ObjectIndex.card_increase_damage);
        txtName.SetKey(LocalizeHelper.GetNameWithIndex(turretObject.objCfg.index));
        txtAmountCard.SetParameters(cards, General.random_mode_max_number_for_use_add_dmg_card);
        txtIncreaseDmg.SetParameters(card.GetStatPrecentBuffWithAmount(BuffType.increase_damage_add, cards));
    }

    void ShowUpgrade()
    {
        var next = turretObject.IsLevelMax ? ObjectIndex.none : Objects.GetObj(turretObject.objCfg.type, turretObject.level + 1).index;
        var isOpen = next != ObjectIndex.none && IsOpen(next);
        if (next != ObjectIndex.none && !isOpen) upgradeTip = WhyLocked(next);
        priceUpgrade.SetActive(isOpen);
        txtCostUpgrade.SetNumber(UpgradeCost);
        txtCostLocalize.SetActive(!isOpen);
        txtCostLocalize.SetKey(turretObject.IsLevelMax ? "uitext_common_max" : "menu_upgrade_locked");
        if (turretObject.IsLevelMax) return;

        iconUpgrade.SetActive(isOpen);
        iconLocked.SetActive(!isOpen);
        Manager.currency.Subscribe(_ =>
        {
            isCanUpgrade = isOpen && Manager.currency.Value >= UpgradeCost;
            // Grey while a press would be refused, as every control that is off.
            btnUpgrade.Grayscale = isCanUpgrade ? 0 : 1;
            txtCostUpgrade.Color = isCanUpgrade ? Color.White : Palette.Red;
        }).AddTo(this);
    }

    /// <summary>
    /// What the upgrade tree says of a level that is not bought: the stage to clear before it is on sale, or that it is; and
    /// otherwise that this stage does not field it.
    /// </summary>
    static (string, object?[]) WhyLocked(ObjectIndex tower)
    {
        var isBought = TowerController.GetUnlockTower(tower).Value;
        var stageBefore = ConditionController.GetFirstStageHasTurret(tower) - 1;
        if (!isBought && stageBefore > 0 && !StageController.IsClearStage(stageBefore))
            return ("uitext_match_upgrade_locked_clear", [stageBefore]);
        return isBought || !TowerController.IsHasTurretOnConfig(Mode, GamePlayManager.stage, tower)
            ? ("uitext_match_upgrade_locked_stage", [])
            : ("uitext_match_upgrade_locked_buy", []);
    }

    static bool IsOpen(ObjectIndex tower) =>
        TowerController.GetUnlockTower(tower).Value && TowerController.IsHasTurretOnConfig(Mode, GamePlayManager.stage, tower);

    void PressUpgrade()
    {
        if (!Tutor.IsCanPressUpdateTurret() || !isCanUpgrade) return;
        Tutor.EndStepTutorial(true);
        Manager.SubCurrency(UpgradeCost);
        turretObject.UpdateLevel();
        Close();
    }

    void PressSell()
    {
        if (!Tutor.IsCanPressSellTurret()) return;
        Tutor.EndStepTutorial(true);
        Manager.AddCurrency(SellValue);
        turretObject.DestroyTurret();
        Close();
    }
}
