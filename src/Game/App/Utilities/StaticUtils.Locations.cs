namespace Townwatch.App;

public static partial class StaticUtils
{
    public static string GetDataPath() => Path.Combine(AppContext.BaseDirectory, "data");

    public static string GetStreamingPath() => Path.Combine(AppContext.BaseDirectory, "content");
}
