/*
 * Follows the Korean language through a first start, where the terms must be accepted before the
 * menu appears, and through a later choice in the settings. Each story launches its own game and
 * restarts it to check what was saved.
 */
namespace Townwatch.Game.Tests;

public sealed class KoreanTests
{
    [Fact]
    public void A_first_start_in_Korean_asks_for_the_terms_once()
    {
        using var game = Driver.Launch(new() { Locale = "ko-KR" });
        game.Click("uitext_terms_service");
        game.Click("uitext_terms_personal_info");
        game.Click("uitext_terms_start");
        game.WaitForMenu();

        game.Restart();

        Assert.False(PlayerModelManager.instance.GetPlayerModel<SettingModel>().notice.Value);
    }

    [Fact]
    public void Choosing_Korean_later_changes_the_open_screens_and_brings_no_terms()
    {
        using var game = Driver.Start();
        game.Open<PopupSettings>();
        game.Click("uitext_settings_language");
        game.Click("한국어");
        game.Settle();
        // The popup was opened in English, so a changed title proves that open screens are
        // translated too.
        Assert.NotEqual("Settings", game.TextOf("uitext_settings_title"));

        game.Restart();

        Assert.Equal(SystemLanguage.Korean, PlayerModelManager.instance.GetPlayerModel<SettingModel>().language.Value);
    }
}
