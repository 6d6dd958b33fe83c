/*
 * Draws one stage of a grid and turns a tap into a selection. SetData runs each time the cell is
 * reused: it ends the old subscriptions, draws the fixed parts through SetUI, then subscribes to
 * progress and to the selected stage. Subclasses decide tone, skull, lock and stars, and draw them
 * through the Show methods. A tap goes to TabStageSelectPresenter, whose shared stageSelected then
 * moves the highlight in the cells.
 */
namespace Townwatch.Menu;

/// <summary>A cell of a stage grid. It is recycled, and keeps nothing of the stage it showed before.</summary>
public abstract class StageCell : View, IDataGridItem<ItemCollectionStage>
{
    Button btnEnterStage = null!;
    Label textStage = null!, textLockedStage = null!;
    Image[] stars = [];
    Element selected = null!, objLock = null!, effecLight = null!, objIconSkull = null!;

    public CompositeDisposable disposables { get; set; } = [];

    public int stage { get; private set; }

    protected abstract bool IsLocked { get; }

    public static string NameOf(int stage) => $"StageCell{stage}";

    public void SetData(ItemCollectionStage data)
    {
        // Must come before the stage changes hands, or callbacks of the former stage would go on
        // drawing into this cell. Clear keeps the container usable for the new subscriptions,
        // which Dispose would not.
        disposables.Clear();
        stage = data.stage;
        Element.Name = NameOf(stage);
        textStage.SetNumber(stage);
        textLockedStage.SetNumber(stage);
        SetUI();
        disposables.Add(FollowProgress());
        // Compares the shared selection with this cell's number, so choosing another stage
        // switches this highlight off without the two cells knowing each other.
        disposables.Add(TabStageSelectPresenter.stageSelected.Select(chosen => chosen == stage).SubscribeToActive(selected));
    }

    /// <summary>Shows what does not change while the page is open.</summary>
    protected abstract void SetUI();

    protected abstract IDisposable FollowProgress();

    protected virtual void OnSelected() { }

    protected void ShowDifficulty(Tone background, bool hasSkull)
    {
        btnEnterStage.Skin(background);
        objIconSkull.SetActive(hasSkull);
    }

    protected void ShowStars(int count)
    {
        // A count of 2 fills the stars at positions 0 and 1 and leaves position 2 empty. Zero
        // leaves them all empty, and a count above three simply fills all three.
        foreach (var (i, star) in stars.Index()) star.Sprite = IconSprite(i < count ? "star" : "star-empty");
    }

    protected void ShowLock(bool isFrontier)
    {
        // The lock is asked for anew on each call, while the caller passes the frontier state in.
        objLock.SetActive(IsLocked);
        effecLight.SetActive(isFrontier);
    }

    protected override Element Layout()
    {
        // The order is left to right, and ShowStars fills in this order.
        stars = [Star(-45, 38), Star(0, 44), Star(45, 38)];
        return btnEnterStage = Clickable(
            effecLight = new Image().Skin(Tone.Accent).Named("Frontier").Fill(),
            textStage = Literal("", 62).CenterAt(Anchor.Top, 0, -48),
            Layer([.. stars]),
            objLock = Column(0, Icon("lock", 68), textLockedStage = Literal().Tint(Palette.Muted))
                .Skin(Tone.Quiet).Padding(new Insets(0, 10, 0, 8)).Named("Locked").Fill(),
            objIconSkull = Icon("skull", 42).CenterAt(Anchor.TopRight, -20, -22),
            selected = Selection()).OnClick(Choose);

        static Image Star(float x, float y) => Icon(size: 48).CenterAt(Anchor.Bottom, x, y);
    }

    protected override void OnDestroy() => disposables.Dispose();

    void Choose()
    {
        // Checked at the time of the tap, so the answer does not depend on when the lock was last
        // drawn.
        if (IsLocked) return;
        TabStageSelectPresenter.SetStageSelect(stage);
        OnSelected();
    }
}
