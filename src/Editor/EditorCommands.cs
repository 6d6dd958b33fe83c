using System.Globalization;

namespace Townwatch.Editor;

/// <summary>Reads what the designer typed, and tells them why a command did nothing.</summary>
static class EditorCommands
{
    sealed class RefusedException(string message) : Exception(message);

    public static void Toast(string text) => ToastManager.instance.DisplayNoLocalizedToast(text).Forget();

    public static Exception Refusal(string reason) => new RefusedException(reason);

    /// <summary>A refusal or a file that cannot be used ends the command with a toast.</summary>
    public static void Attempt(Action command)
    {
        try
        {
            command();
        }
        catch (Exception error) when (error is RefusedException or MapGenerationException || IsFileFault(error))
        {
            Log.Warning(error.Message);
            Toast(error.Message);
        }
    }

    public static bool IsFileFault(Exception error) =>
        error is IOException or UnauthorizedAccessException or ConfigSourceException or Newtonsoft.Json.JsonException;

    public static int? AsInteger(this TextInput input) =>
        int.TryParse(input.Text, CultureInfo.InvariantCulture, out var number) ? number : null;

    public static int Integer(this TextInput input) => input.AsInteger() ?? throw Refusal($"{input.Name} must be a whole number");

    /// <summary>A number of rows or columns.</summary>
    public static int Side(this TextInput input) => TileMapDataManager.IsValidSide(input.Integer())
        ? input.Integer()
        : throw Refusal($"{input.Name} must be from 1 to {MapLayoutReadWriteManager.MaxSide}");
}
