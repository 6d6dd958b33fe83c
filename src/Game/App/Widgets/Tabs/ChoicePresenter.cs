/*
 * Routes button clicks through one observable index to the look of the items. On start each button
 * is wired to OnButton with its place in the list; by default that writes the index, and SelectTab
 * then has the subclass redraw the items. Code that writes indexTab itself takes the same path but
 * skips OnButton.
 */
namespace Townwatch.App;

/// <summary>Turns a row of buttons into a one-of-many choice, held in an observable index.</summary>
public abstract class ChoicePresenter<TItem> : Component
{
    const float PopSeconds = 0.075f;

    public List<TItem> lItems { get; set; } = [];
    public ReactiveProperty<int> indexRx { get; } = new(0);
    public bool isInit { get; private set; }

    public int indexTab
    {
        get => indexRx.Value;
        set => indexRx.Value = value;
    }

    public void OnClickTab(int index, bool isChangeTab)
    {
        if (isChangeTab)
            indexTab = index;
    }

    protected static void Pop(SceneObject target, float peak, float rest) => Tween.Sequence(target)
        .Append(target.TweenScale(peak, PopSeconds))
        .Append(target.TweenScale(rest, PopSeconds).SetEase(Ease.OutBack));

    protected abstract Button? ButtonOf(TItem item);

    protected abstract void Show(TItem item, bool isSelected);

    protected virtual void OnButton(int index) => OnClickTab(index, isChangeTab: true);

    protected override void OnStart()
    {
        // With an empty list nothing is wired and isInit stays false, so lItems must be filled
        // before the start.
        if (isInit || lItems.Count == 0)
            return;
        isInit = true;
        indexRx.Subscribe(SelectTab).AddTo(this);
        foreach (var (index, item) in lItems.Index())
        {
            ButtonOf(item)?.RemoveAllListeners();
            ButtonOf(item)?.OnClick(() => OnButton(index));
        }
    }

    /// <summary>
    /// An index outside the list, such as -1, leaves no item selected.
    /// </summary>
    void SelectTab(int index)
    {
        for (var i = 0; i < lItems.Count; i++)
            Show(lItems[i], i == index);
    }
}
