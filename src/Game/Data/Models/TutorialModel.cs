/*
 * Stores tutorial progress in a layout that grows by chaining: each later version runs the one
 * before it and then handles one more field, so a save of any version shares the same beginning. A
 * model that starts without a file takes its two main flags from SettingModel instead. Progress
 * for single events lives in nested records, which have layouts of their own.
 */
namespace Townwatch.Data;

/// <summary>Which tutorials are finished, and which steps and tips were already reported to analytics.</summary>
public sealed class TutorialModel : BasePlayerModel
{
    /// <summary>The menu's tutorial.</summary>
    public ReactiveProperty<bool> isCompleteTutorial = new();

    public ReactiveProperty<bool> isCompleteTutorialGameplay = new();
    public ReactiveProperty<bool> isCompleteTutorialGameplayRandom = new();
    /// <summary>
    /// Names and tip indexes are kept in separate lists because the tips were added to the layout
    /// one version later.
    /// </summary>
    public List<string> listTutorialLogged = [];
    public List<int> listGameTipsLogged = [];

    /// <summary>By event id.</summary>
    public Dictionary<string, EventStageTutorialModel> dictEventTutorial = [];

    /// <summary>
    /// A layout's place gives its version, counted from 1, so inserting or reordering entries would
    /// make existing saves read wrongly.
    /// </summary>
    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1, ReadOrWrite_v2, ReadOrWrite_v3, ReadOrWrite_v4];

    /// <summary>
    /// SettingModel stands before this model in the manager's load order, so its values are in
    /// place when OnModelInitializing asks for them during a load.
    /// </summary>
    private static SettingModel setitngModel => PlayerModelManager.instance.GetPlayerModel<SettingModel>();

    public bool IsLogged(string event_name) => listTutorialLogged.Contains(event_name);

    public void AddLogged(string event_name) => AddOnce(listTutorialLogged, event_name);

    public bool IsGameTipLogged(int index) => listGameTipsLogged.Contains(index);

    public void AddGameTipLogged(int index) => AddOnce(listGameTipsLogged, index);

    // Older saves kept these two flags in the settings.
    public override void OnModelInitializing()
    {
        // Only the values are copied, so the two models keep separate observables and a later
        // change in one does not reach the other.
        isCompleteTutorial.Value = setitngModel.isCompleteTutorial.Value;
        isCompleteTutorialGameplay.Value = setitngModel.isCompleteTutorialGameplay.Value;
    }

    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteRxBool(ref isCompleteTutorial);
        stream.ReadOrWriteRxBool(ref isCompleteTutorialGameplay);
        stream.ReadOrWriteListString(ref listTutorialLogged);
    }

    private void ReadOrWrite_v2(IFileStream stream)
    {
        ReadOrWrite_v1(stream);
        stream.ReadOrWriteListInt(ref listGameTipsLogged);
    }

    /// <summary>
    /// The flag is stored after both lists although it is declared before them: the layouts, not
    /// the declarations, set the byte order. A version 2 save ends before it and leaves the field
    /// as it was.
    /// </summary>
    private void ReadOrWrite_v3(IFileStream stream)
    {
        ReadOrWrite_v2(stream);
        stream.ReadOrWriteRxBool(ref isCompleteTutorialGameplayRandom);
    }

    private void ReadOrWrite_v4(IFileStream stream)
    {
        ReadOrWrite_v3(stream);
        stream.ReadOrWriteDicStringObj(ref dictEventTutorial);
    }
}

/// <summary>The progress of one event's tutorial.</summary>
public sealed class EventStageTutorialModel : SavedRecord
{
    public ReactiveProperty<bool> isCompleteTutorial = new();

    /// <summary>
    /// Numbered apart from TutorialModel's layouts: a new field here needs a second entry here,
    /// while the four there stay as they are.
    /// </summary>
    protected override Action<IFileStream>[] Layouts => [ReadOrWrite_v1];

    private void ReadOrWrite_v1(IFileStream stream) => stream.ReadOrWriteRxBool(ref isCompleteTutorial);
}
