/*
 * Builds the addresses, headers and form fields for requests to a spreadsheet service, but sends
 * nothing itself. Load reads the shipped settings and lays the local file over them. The address
 * methods then fill a template with the spreadsheet's id, and a range where one is needed, and
 * pair the result with its HTTP method. The field methods write into the caller's dictionary and
 * also return the pair.
 */
using Newtonsoft.Json;
using Field = System.Collections.Generic.KeyValuePair<string, string>;
using Fields = System.Collections.Generic.IDictionary<string, string>;

namespace Townwatch.DevTools;

public enum MethodAPI { POST, GET, PUT }

/// <summary>Where the balance log is exported to. In the address templates {0} is the spreadsheet's id and {1} a range.</summary>
public sealed class GoogleSheetConfig
{
    /// <summary>In the data folder. It holds the two secrets, and may override any shipped value.</summary>
    public const string LocalFile = "GoogleSheetConfig.local.json";

    public string SpreadsheetId = "";
    public string clientId = "";
    public string clientSecret = "";
    public string refreshToken = "";
    public string rangeClearSheet = "";
    public string urlGetToken = "";
    public string urlSaveData = "";
    public string urlClearData = "";
    public string urlCreateSheet = "";
    public string urlGetData = "";
    public string urlGetNameSheet = "";
    public string urlSaveData_PUT = "";

    /// <summary>The spreadsheet's web application, which the link to a sheet starts with.</summary>
    public string urlDocument = "";

    /// <summary>Whether there is enough to try an export.</summary>
    public bool IsSetUp =>
        !new[] { SpreadsheetId, urlGetToken, urlGetNameSheet, urlCreateSheet, urlSaveData_PUT }.Any(string.IsNullOrEmpty);

    public static GoogleSheetConfig Load()
    {
        var config = Assets.Settings<GoogleSheetConfig>(nameof(GoogleSheetConfig));
        // Only JSON errors are caught here; an exception of another type reaches the caller.
        try
        {
            if (StaticUtils.CheckFileExist(LocalFile)) StaticUtils.JsonPopulate(StaticUtils.ReadTextFile(LocalFile), config);
        }
        catch (JsonException)
        {
            // The parser's own message may quote a secret.
            Log.Error($"{LocalFile} is not a valid settings file");
        }
        // Reached after a JSON error too, so the caller still gets a usable object and can ask
        // IsSetUp whether to go on.
        return config;
    }

    /// <summary>
    /// With null parameters the template is returned untouched and string.Format is skipped, as for
    /// the token address. Otherwise a placeholder numbered beyond the parameters throws a
    /// FormatException.
    /// </summary>
    public static (string url, MethodAPI method) GenerateUrl(string urlString, object[]? parUrls, MethodAPI methodAPI) =>
        (parUrls == null ? urlString : string.Format(urlString, parUrls), methodAPI);

    public static Field GetFieldGrantType(Fields fields, string value) => Add(fields, "grant_type", value);

    public static Field GetFieldContentType(Fields fields) => Add(fields, "Content-Type", "application/json");

    /// <summary>
    /// The token has to be fetched first: a null one raises no error and leaves nothing after
    /// "Bearer".
    /// </summary>
    public static Field GetFieldAuthorization(Fields fields, string? accessToken) =>
        Add(fields, "Authorization", $"Bearer {accessToken}");

    public Field GetFieldClientId(Fields fields) => Add(fields, "client_id", clientId);

    public Field GetFieldClientSecret(Fields fields) => Add(fields, "client_secret", clientSecret);

    public Field GetFieldRefreshToken(Fields fields) => Add(fields, "refresh_token", refreshToken);

    /// <summary>
    /// Joins the name as given, without escaping, so RangeUrl escapes it beforehand. A sheet "My
    /// log" that is not being cleared becomes "My%20log!A1" in an address.
    /// </summary>
    public string GetRange(string nameSheet, bool isClearSheet) => $"{nameSheet}!{(isClearSheet ? rangeClearSheet : "A1")}";

    public (string url, MethodAPI method) GetUrlGetToken() => GenerateUrl(urlGetToken, null, MethodAPI.POST);

    public (string url, MethodAPI method) GetUrlCreateSheet() => GenerateUrl(urlCreateSheet, [SpreadsheetId], MethodAPI.POST);

    public (string url, MethodAPI method) GetUrlAllNameSheet() => GenerateUrl(urlGetNameSheet, [SpreadsheetId], MethodAPI.GET);

    public (string url, MethodAPI method) GetUrlClearData(string nameSheet) =>
        RangeUrl(urlClearData, nameSheet, true, MethodAPI.POST);

    /// <summary>
    /// Passes true although nothing is cleared, so that it reads the same range that
    /// GetUrlClearData empties rather than the cell A1.
    /// </summary>
    public (string url, MethodAPI method) GetUrlGetData(string nameSheet) => RangeUrl(urlGetData, nameSheet, true, MethodAPI.GET);

    public (string url, MethodAPI method) GetUrlSaveData_POST(string nameSheet) =>
        RangeUrl(urlSaveData, nameSheet, false, MethodAPI.POST);

    public (string url, MethodAPI method) GetUrlSaveData_PUT(string nameSheet) =>
        RangeUrl(urlSaveData_PUT, nameSheet, false, MethodAPI.PUT);

    /// <summary>
    /// Appending and overwriting differ in both template and verb: true posts through urlSaveData,
    /// false puts through urlSaveData_PUT.
    /// </summary>
    public (string url, MethodAPI method) GetUrlSaveData(string nameSheet, bool isAppead) =>
        isAppead ? GetUrlSaveData_POST(nameSheet) : GetUrlSaveData_PUT(nameSheet);

    /// <summary>
    /// Takes the sheet's numeric id, not its name, and writes it in both the query and the
    /// fragment.
    /// </summary>
    public string GetLink(int sheetId) => $"{urlDocument}/spreadsheets/d/{SpreadsheetId}/edit?gid={sheetId}#gid={sheetId}";

    static Field Add(Fields fields, string key, string value)
    {
        // A dictionary's Add throws on a key it already holds, so set each field once and start a
        // new dictionary for each request.
        fields.Add(key, value);
        return new(key, value);
    }

    /// <summary>The sheet's name holds a nickname, which must not be able to change the address.</summary>
    (string, MethodAPI) RangeUrl(string template, string nameSheet, bool isClearSheet, MethodAPI method) =>
        GenerateUrl(template, [SpreadsheetId, GetRange(Uri.EscapeDataString(nameSheet), isClearSheet)], method);
}
