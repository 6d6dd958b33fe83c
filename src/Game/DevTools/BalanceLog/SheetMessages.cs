namespace Townwatch.DevTools;

// The JSON bodies of the spreadsheet service. The members' names are the keys.

public sealed record TokenResponse(string? access_token);

public sealed record GetNamePropertieResponse(int sheetId, string title);

public sealed record GetSheetResponse(GetNamePropertieResponse properties);

public sealed record GetNameResponse(GetSheetResponse[]? sheets);

public sealed record GetDataResponse(string[][]? values);

public sealed record BodyAddSheet(GetNamePropertieResponse properties);

public sealed record BodyCreateSheet(BodyAddSheet addSheet);

public sealed record GetCreateSheetResponse(BodyCreateSheet[] replies);

public sealed record GetNamePropertieResponseInput(string title);

public sealed record BodyAddSheetInput(GetNamePropertieResponseInput properties);

public sealed record BodyCreateSheetInput(BodyAddSheetInput addSheet);

public sealed class BodyCreateSheets(string nameSheet)
{
    public readonly BodyCreateSheetInput[] requests = [new(new(new(nameSheet)))];
}
