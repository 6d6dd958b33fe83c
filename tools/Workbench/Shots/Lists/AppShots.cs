namespace Townwatch.Workbench;

/// <summary>The title screen and the pieces that every scene shares.</summary>
internal sealed class AppShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("app-title", game => game.WaitUntil(() => Scenes.ActiveName == SceneNames.Entry)) { Start = Driver.Launch, Settles = false },
        new("app-menu", _ => { }),
        new("app-scripts", _ => ShowScripts()),
        new("app-save-refused", RefuseASave) { Settles = false },
    ];

    /// <summary>The notice of a save that a full disk refuses, as it rises.</summary>
    static void RefuseASave(Driver game)
    {
        game.DiskRefusesSaves = true;
        game.MetaGold += 10;
        game.WaitToSeeTextOf(PlayerModelManager.RefusedSaveText);
        game.Wait(0.5);
    }

    /// <summary>A line of every writing system, to see that each finds its font and is shaped.</summary>
    static void ShowScripts()
    {
        string[] lines =
        [
            "Défendez l'hôtel de ville! Bảo vệ tòa thị chính", "Защитите ратушу!", "시청을 지키세요!", "市庁舎を守れ！ 保卫市政厅！",
            "नगर भवन की रक्षा कीजिए, प्रिय मित्र!", "ปกป้องศาลากลางที่นี่ให้ได้",
        ];
        Scenes.Root.AddChild(new Canvas(CanvasLayer.Popups)).AddChild(Theme.Panel([.. lines.Select(line => Theme.Literal(line, 56))]));
    }
}
