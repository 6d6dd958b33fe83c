/*
 * Plays a newcomer's first match through to the lobby and checks that the notice of new towers and
 * the tutorial take turns on the screen, in languages of different scripts.
 */
namespace Townwatch.Game.Tests;

public sealed class LobbyNoticeTests
{
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Thai)]
    [InlineData(SystemLanguage.Japanese)]
    public void After_the_first_victory_the_notice_of_new_towers_stands_alone_and_the_lesson_follows_when_it_is_closed(
        SystemLanguage language)
    {
        using var game = Driver.Start(new DriverOptions { Newcomer = true, Language = language });
        game.FollowTutorial();
        game.PlayToResult();
        game.Click("Ok");
        game.WaitForMenu();
        game.Settle();

        game.WaitToSeeTextOf("uitex_unlock_turret_title");
        // The tutorial is already running behind the notice, but it must show neither its text nor
        // its fingertip until the notice is closed.
        Assert.True(TutorialManager.instance.isRuningTutorial.Value);
        Assert.False(game.Sees("TutorialText"));
        Assert.Null(game.DrawnFingertip());

        game.Click("Ok");
        game.Settle();
        Assert.True(game.Sees("TutorialText"));
        game.FollowTutorial();
        Assert.Equal(TabMenuType.upgrade, PopupMissionList.instance.CurrentTab);
    }
}
