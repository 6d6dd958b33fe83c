/*
 * Offers to open the project if its file exists, and to start a new one in either case. Both
 * buttons lead to Enter, which runs the chosen preparation, waits for the configs and only then
 * loads the editor scene. A failure on the way keeps the user here, with the message shown and the
 * buttons live again.
 */
using static Townwatch.Editor.EditorTheme;

namespace Townwatch.Editor;

/// <summary>The first screen: opens the folder's layout file, or starts a new one.</summary>
public sealed class UIChooseTileMapProject : View
{
    Label txtFault = null!;

    static TileMapDataManager Document => TileMapDataManager.instance;

    protected override Element Layout()
    {
        var path = StaticUtils.ToFriendlyPath(Document.currentDataFilePath);
        // Checked once, at layout. The text, the choice of buttons, their tones and the note about
        // the archive follow from this one answer.
        var exists = Document.IsCurrentDataExist();
        var finding = exists ? $"found a saved project at\n{path}\nwhat should I do?" : $"there is no project yet at\n{path}";
        return Layer(
            Backdrop(),
            Panel(
                Row(Icon("map", 84), Literal($"{Application.Name} map editor", Sizes.TitleText)),
                Divider(),
                Literal(finding).Plain().Wrap(),
                txtFault = Text().Tint(Palette.Red).Wrap().Hidden(),
                Row(24,
                    exists ? Choice("open", Tone.Confirm, Open) : null,
                    Choice("new project", exists ? Tone.Neutral : Tone.Confirm, Create)),
                exists ? Note("a new project keeps the saved one as an archive") : null)
                .Gap(28).Padding(48).Width(1300).At(Anchor.Center));
    }

    static void Open()
    {
        // If this throws, the old data is not loaded either, and Enter shows the fault.
        Document.LoadCurrentData();
        Document.LoadOldData();
    }

    static void Create() => Document.StartNewProject(Runtime.Host.UtcNow.ToLocalTime());

    static async Task GoToEditor()
    {
        await ConfigManager.instance.LoadAllConfigs();
        Scenes.Load(EditorApp.EditorScene);
    }

    Button Choice(string caption, Tone tone, Action prepare) =>
        Button(tone, Literal(caption, Sizes.ButtonText)).OnClick(() => Enter(prepare).Forget());

    async Task Enter(Action prepare)
    {
        // Off during the whole wait, so that a second click cannot start another preparation. Only
        // a failure switches it on again, as success leaves the screen.
        Element.Interactable = false;
        try
        {
            prepare();
            await GoToEditor();
        }
        catch (Exception error)
        {
            Element.Interactable = true;
            // A fault in the file reads as the content build gives it: file(line,column): what.
            txtFault.Text = error.Message;
            txtFault.SetActive(true);
            // Showing the message does not settle the fault: the task still ends as failed.
            throw;
        }
    }
}
