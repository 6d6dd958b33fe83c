namespace Townwatch.App;

/// <summary>Short messages that rise and remove themselves.</summary>
public sealed class ToastManager : SingletonBehaviour<ToastManager>
{
    const string Localized = "item";
    const string Literal = "item-no-localized";

    readonly List<ToastItem> items = [];
    ObjectPool poolItems = null!;

    /// <summary>Replaces every toast on screen.</summary>
    /// <param name="msg">A text key.</param>
    /// <param name="setAnimDur">Seconds on screen; 0 for the usual time.</param>
    public Task DisplayToast(string msg, object?[]? pars = null, bool isTextMesh = true, float setAnimDur = 0)
    {
        while (items is [.., var newest]) Despawn(newest);
        return Show(Localized, item => item.Init(msg, pars, isTextMesh, setAnimDur));
    }

    /// <summary>Shows the text as it stands, beside any other toast.</summary>
    public Task DisplayNoLocalizedToast(string msg) => Show(Literal, item => item.InitNoLocalized(msg));

    public void Despawn(ToastItem item)
    {
        item.Despawn();
        items.Remove(item);
        poolItems.Despawn(item);
    }

    protected override void Build()
    {
        var template = Template.Of<ToastItem>();
        poolItems = Object.AddChild(new Canvas(CanvasLayer.Toasts).ClickThrough())
            .Add(new ObjectPool(new(Localized, template), new(Literal, template)));
    }

    async Task Show(string entry, Action<ToastItem> fill)
    {
        var item = await poolItems.Spawn<ToastItem>(entry);
        try
        {
            fill(item);
        }
        catch
        {
            Despawn(item);
            throw;
        }
        item.Object.SiblingIndex = int.MaxValue;
        items.Add(item);
    }
}
