using static Townwatch.DevTools.DevKit;

namespace Townwatch.DevTools;

/// <summary>Runs the export and shows the link to the sheet, or asks for a tester's name that nobody has taken.</summary>
public sealed class PopupAddDataToGGSheet : BasePopup
{
    Button btnDark = null!, btnSave = null!, btnCopy = null!;
    Element layoutInput = null!, layoutResult = null!, layoutSaving = null!;
    TextInput inputId = null!;
    Label txtUrl = null!;
    Action? callback;

    static LogController Controller => LogController.instance;

    public void SetDataInputUserName(Action? callback)
    {
        Show(layoutInput);
        this.callback = callback;
    }

    public async Task SetDataResultSave()
    {
        Show(layoutSaving);
        btnDark.Interactable = false;
        var isSaved = await Controller.SaveDataGGSheet();
        if (!isSaved) Toast("Save data to Google Sheet failed!");
        if (!IsAlive) return;

        btnDark.Interactable = true;
        txtUrl.Text = Controller.URLSheetSave;
        if (isSaved) Show(layoutResult);
        else ClosePopup();
    }

    protected override Element Layout() => Panel(Literal("Spreadsheet export", Sizes.TitleText), Divider(),
        layoutInput = Column(24, Literal("Your ID"),
            inputId = TextField("", 600).Named("ID"), btnSave = Command("Save", Tone.Confirm)),
        layoutSaving = Literal("Saving...").Hidden(),
        layoutResult = Column(24,
            Well(txtUrl = Literal("", 28).Plain().Wrap().Width(960)),
            btnCopy = Command("Copy link"),
            Literal("Click outside to close", Sizes.CaptionText).Tint(Palette.Muted)).Hidden()
    ).Gap(24).Padding(new Insets(48, 28, 48, 48)).Width(1100);

    protected override void Build()
    {
        base.Build();
        btnDark = Root.AddChild(Clickable().Fill().Named("Dark"));
        btnDark.SiblingIndex = content.SiblingIndex;
    }

    protected override void OnStart()
    {
        base.OnStart();
        inputId.Changed += Controller.SetUserName;
        btnDark.Clicked += ClosePopup;
        btnSave.Clicked += () => CheckUserName().Forget();
        btnCopy.Clicked += () =>
        {
            Runtime.Host.Clipboard = Controller.URLSheetSave;
            Toast("COPIED");
        };
    }

    void Show(Element shown)
    {
        foreach (var layout in new[] { layoutInput, layoutSaving, layoutResult }) layout.SetActive(layout == shown);
    }

    async Task CheckUserName()
    {
        if (string.IsNullOrEmpty(Controller.GetUserName()))
        {
            Toast("Please enter your ID");
        }
        else if (await Controller.IsUserNameExist())
        {
            Toast("This ID exists, please choose another ID");
        }
        else
        {
            callback?.Invoke();
            ClosePopup();
        }
    }
}
