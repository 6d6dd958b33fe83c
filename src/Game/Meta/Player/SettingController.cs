namespace Townwatch.Meta;

/// <summary>Changes and saves the player's name and preferences.</summary>
public static class SettingController
{
    /// <summary>The name is kept even when the leaderboards cannot be told.</summary>
    public static void ChangeNickName(string nickName)
    {
        Change(settings => settings.nickName.Value = nickName);
        LeaderboardController.ChangeNickNameSever().Forget();
    }

    public static void SetNickNameFirstTime() => Change(settings => settings.isChangeNameFirstTime = true);

    public static void FirstTimeLogin() => Change(settings => settings.isFirstTimePlay = false);

    public static void UpdateEnableVfx(bool val) => Change(settings => settings.isEnableVfxRx.Value = val);

    private static void Change(Action<SettingModel> change)
    {
        var settings = PlayerModelManager.instance.GetPlayerModel<SettingModel>();
        change(settings);
        settings.Save();
    }
}
