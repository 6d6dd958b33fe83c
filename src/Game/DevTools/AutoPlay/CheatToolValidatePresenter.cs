using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>The page of the auto-play, which runs every stage of a mode through a short and safe match.</summary>
public sealed partial class CheatToolValidatePresenter : CheatPage
{
    const int MaxSecondsAlive = 300;

    Toggle toggleEnableAutoPlay = null!;

    protected override Element Layout() => Page(
        Option("Auto play", out toggleEnableAutoPlay),
        Literal("Start any stage: it and all later ones of its mode then play by themselves, with one enemy to a group.", 28)
            .Tint(Palette.Muted));

    protected override void OnStart()
    {
        toggleEnableAutoPlay.Edit(isAutoPlayRx);
        AddRow("Time Enemy Alive (s)", MaxSecondsAlive, seconds => timeEnemyAlive = seconds * 1000, min: 0);
    }
}
