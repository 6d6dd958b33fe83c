namespace Townwatch.Testing;

// The lobby, by real clicks.
partial class Driver
{
    static readonly string[] TabNames = ["TabStages", "TabInfinite", "TabRandom", "TabUpgrade", "TabShop"];

    /// <summary>The map whose picture the lobby shows.</summary>
    public int PreviewedMap => RenderTileMap.instance.mapId;

    /// <summary>Presses a tab, whether or not it opens: a locked one is grey, and says what it takes.</summary>
    public void PressTab(TabMenuType tab) => ClickAt(Reach(TabNames[(int)tab], 0, Grey.Either));

    public void OpenTab(TabMenuType tab)
    {
        PressTab(tab);
        WaitUntil(() => PopupMissionList.instance.CurrentTab == tab, Patience, $"the tab {tab} to open");
        Step();
    }

    /// <summary>Opens the normal or the special grid, turns the wheel until the stage is in view, and presses it.</summary>
    public void PickStage(int stage, GameModeType mode = GameModeType.normal)
    {
        OpenTab(TabMenuType.select_stage);
        Click(mode == GameModeType.special_stage ? "ModeSpecial" : "ModeNormal");
        Settle();
        if (TabStageSelectPresenter.gameModeSelected != mode) throw Stuck("The special stages are locked.");

        var grid = Find<StageGridAdapter>();
        for (var turns = 0; turns < grid.Count && !CanClick(StageCell.NameOf(stage)); turns++)
        {
            Wheel(grid.ScrollView.ScreenRect.Center, stage <= grid.Shown.Average(cell => cell.ItemIndex) ? 1 : -1);
            Wait(0.5);
        }
        Click(StageCell.NameOf(stage));
    }

    /// <summary>Starts a normal or special stage from the lobby, and waits for its match.</summary>
    public void PlayStage(int stage, GameModeType mode = GameModeType.normal)
    {
        PickStage(stage, mode);
        if (TabStageSelectPresenter.stageSelected.Value != stage) throw Stuck($"Stage {stage} is locked.");
        PressPlay(mode);
    }

    /// <param name="slot">Which of the week's seven maps, from 1.</param>
    public void PlayInfinite(int slot = 1)
    {
        OpenTab(TabMenuType.infinity_mode);
        Click(ButtonSelectedMapPresenter.NameOf(slot));
        PressPlay(GameModeType.infinite);
    }

    public void PlayRandom()
    {
        OpenTab(TabMenuType.random_mode);
        PressPlay(GameModeType.random);
    }

    /// <summary>Takes the pictures that the map roulette shows.</summary>
    public void CaptureRandomMaps()
    {
        foreach (var row in ConfigManager.instance.GetConfig<StageConfig>().GetAllStage(GameModeType.random))
            Await(RenderTileMap.instance.CreateMapRandomRenderUI(row.stage));
    }

    /// <summary>Leaves the lobby and comes back, so that it shows progress which was written straight into the saves.</summary>
    public void ReenterLobby()
    {
        TransitionEffect.instance.LoadScene(SceneNames.Menu);
        WaitForMenu();
        Settle();
    }

    void PressPlay(GameModeType mode)
    {
        Click("Play");
        WaitForScene(MatchScenes.NameOf(mode));
    }
}
