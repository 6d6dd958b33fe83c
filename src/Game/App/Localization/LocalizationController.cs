namespace Townwatch.App;

/// <summary>The texts of the current language.</summary>
public sealed class LocalizationController : SingletonBehaviour<LocalizationController>
{
    public sealed class LocalizedParameter(string key)
    {
        public override string ToString() => key;
    }
}
