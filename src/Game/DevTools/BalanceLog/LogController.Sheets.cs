using Newtonsoft.Json;

namespace Townwatch.DevTools;

// The export: every tester writes the balance log into a sheet of their own.
partial class LogController
{
    readonly List<GetNamePropertieResponse> allNameSheet = [];

    string? userName;
    string urlSheetSave = "";

    public GoogleSheetConfig ggCfg => field ??= GoogleSheetConfig.Load();

    /// <summary>The link to the sheet that was written last.</summary>
    public string URLSheetSave => urlSheetSave;

    static string Nickname => PlayerModelManager.instance.GetPlayerModel<SettingModel>().nickName.Value;

    public static string[][] ConvertListStringToArrayString(List<string> data) => [.. data.Select(line => line.Split(','))];

    public string GetUserName() => string.IsNullOrEmpty(userName) ? userName = Nickname : userName;

    public void SetUserName(string userName) => this.userName = userName;

    public string GetNameSheet(string nameSheet) => $"{GetUserName()}_{nameSheet}_Android";

    public bool IsExistSheet(string nameSheet) => FindSheet(nameSheet) != null;

    public async Task<bool> IsUserNameExist()
    {
        await GetAllNameSheet();
        return allNameSheet.Exists(sheet => sheet.title.Split('_')[0] == userName);
    }

    public async Task GetAllNameSheet()
    {
        var reply = Parse<GetNameResponse>(await Send(ggCfg.GetUrlAllNameSheet()));
        allNameSheet.Clear();
        var sheets = reply.sheets ?? throw new InvalidDataException("the reply lists no sheets");
        allNameSheet.AddRange(sheets.Select(sheet => sheet.properties));
    }

    public Task CreateNewSheet(string nameSheet) => Attempt("creating the sheet", async () =>
    {
        var body = JsonConvert.SerializeObject(new BodyCreateSheets(GetNameSheet(nameSheet)));
        var reply = Parse<GetCreateSheetResponse>(await Send(ggCfg.GetUrlCreateSheet(), body));
        allNameSheet.AddRange(reply.replies.Select(created => created.addSheet.properties));
    });

    /// <summary>Overwrites the tester's sheet with the log. On false the values may have been written all the same.</summary>
    public Task<bool> SaveDataGGSheet() => Attempt("the export", async () =>
    {
        if (!IsExistSheet(name)) await CreateNewSheet(name);
        var body = JsonConvert.SerializeObject(new { values = ConvertListStringToArrayString(CreateData()) });
        await Send(ggCfg.GetUrlSaveData_PUT(GetNameSheet(name)), body);

        var sheet = FindSheet(name) ?? throw new InvalidDataException($"the sheet {GetNameSheet(name)} is not listed");
        urlSheetSave = ggCfg.GetLink(sheet.sheetId);
        Log.Info($"[URL SHEET SAVE] {urlSheetSave}");
    });

    public async Task<bool> ClearGoogleSheet(string nameSheet) =>
        !IsExistSheet(nameSheet) || await Attempt("clearing the sheet", () => Send(ggCfg.GetUrlClearData(GetNameSheet(nameSheet))));

    public async Task<string[][]?> GetDataSheet(string nameSheet) =>
        IsExistSheet(nameSheet) ? Parse<GetDataResponse>(await Send(ggCfg.GetUrlGetData(GetNameSheet(nameSheet)))).values : null;

    GetNamePropertieResponse? FindSheet(string nameSheet) => allNameSheet.Find(sheet => sheet.title == GetNameSheet(nameSheet));

    void StartGGSheet()
    {
        if (!isEnableLogData) return;
        userName = Nickname;
        if (ggCfg.IsSetUp) StartGoogle().Forget();
    }

    async Task StartGoogle()
    {
        await GetAccessToken();
        await GetAllNameSheet();
    }
}
