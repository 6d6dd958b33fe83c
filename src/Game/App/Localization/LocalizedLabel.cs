namespace Townwatch.App;

/// <summary>Shows a key's text on the label it sits on, and again whenever the player changes the language.</summary>
public abstract class LocalizedLabel : Component
{
    /// <summary>While empty, the label keeps whatever text it was given.</summary>
    public string? key { get; set; }

    /// <summary>Setting this alone does not render.</summary>
    public object?[]? parameters { get; set; }

    public Label Label => (Label)Object;

    public void SetKey(string? key) => SetKeyAndParameters(key, parameters);

    public void SetParameters(params object?[]? parameters) => SetKeyAndParameters(key, parameters);

    public void SetKeyAndParameters(string? key, params object?[]? parameters)
    {
        (this.key, this.parameters) = (key, parameters);
        Render();
    }

    // The editor shares the theme's labels, but has neither saves nor texts.
    static bool HasTexts => LocalizationController.HasInstance && LocalizationController.instance.IsLoaded;

    /// <summary>Renders early as well, so that the layout which start hooks read already has room for the text.</summary>
    protected override void OnCreate()
    {
        if (HasTexts) OnLanguage();
    }

    protected override void OnStart()
    {
        if (!HasTexts) return;
        PlayerModelManager.instance.GetPlayerModel<SettingModel>().language.Subscribe(_ => OnLanguage()).AddTo(this);
    }

    protected virtual void OnLanguage() => Render();

    protected abstract void Render();
}
