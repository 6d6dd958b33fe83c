namespace Townwatch.Meta;

/// <summary>The dialogs and toasts that announce new content. A callback runs when the player confirms its dialog.</summary>
public static class NotificationController
{
    private const float ToastSeconds = 3;

    private static GeneralConfig generalConfig => ConfigManager.instance.GetConfig<GeneralConfig>();

    public static bool IsInfinitePassCondition() =>
        generalConfig.unlock_requirement_for_infinite_mode != "all"
        || ObjectIndexExtension.GetAllTurret().TrueForAll(TowerController.IsUnlockTower);

    public static bool IsRandomPassCondition() =>
        StageController.IsClearStage(generalConfig.random_mode_unlock_mode_after_clearing_stage);

    public static void ShowNotiAfterClearNewStage()
    {
        GamePlayManager.isOpenClearNewStage = false;
        ShowUnlockTurret(() => ShowNotiUnlockRandomMode());
    }

    /// <summary>Names the towers that the newest stage brings; without any, the callback runs at once.</summary>
    public static void ShowUnlockTurret(Action? callback = null)
    {
        var stage = StageController.GetStageMaxUnock(GameModeType.normal);

        // The newest stage is a cleared one only at the end of the campaign, and its towers were announced when it opened.
        var towers = StageController.IsClearStage(stage)
            ? []
            : ConfigManager.instance.GetConfig<StageConfig>().GetUnlockTurret(GameModeType.normal, stage);
        if (towers.Count == 0)
        {
            callback?.Invoke();
            return;
        }

        var names = string.Join(", ", towers.Select(tower => Text(LocalizeHelper.GetNameWithIndex(tower))));
        PopupYesNoOk.ShowOk(
            "uitex_unlock_turret_desc",
            new() { titleKey = "uitex_unlock_turret_title", messageLocalizeParams = [names], okCallback = callback }).Forget();
    }

    public static void ShowNotiUnlockInfiniteMode(Action? callback = null)
    {
        if (IsInfinitePassCondition()) ShowModeUnlocked("uitext_infinite_mode", callback);
    }

    public static void ShowNotiUnlockRandomMode(Action? callback = null)
    {
        var isLatestVictory = StageController.GetStageMaxClear() == generalConfig.random_mode_unlock_mode_after_clearing_stage;
        if (isLatestVictory && IsRandomPassCondition()) ShowModeUnlocked("uitext_random_mode_title", callback);
    }

    /// <summary>Tells the player, in the random-mode waves where it happens, that cards now come more slowly.</summary>
    public static void ShowNotiIncreaseIncreaseSpawnCard(int wave)
    {
        if (!generalConfig.IsNotifyIncreaseTimeSpawnItem(wave)) return;
        ToastManager.instance.DisplayToast(
            "uitext_random_mode_time_to_add_card_increase_time_notice",
            [generalConfig.random_mode_time_to_add_card_increase_time],
            isTextMesh: true,
            ToastSeconds).Forget();
    }

    private static void ShowModeUnlocked(string modeKey, Action? callback) =>
        PopupYesNoOk.ShowOk("uitext_unlock_content_desc", new() { messageLocalizeParams = [Text(modeKey)], okCallback = callback })
            .Forget();

    private static LocalizationController.LocalizedParameter Text(string key) => new(key);
}
