namespace Townwatch.MatchUi;

// Each panel lies against an edge of the screen, so its test looks only at its inner sides and pushes away from that edge.
partial class UIGameplayView
{
    /// <summary>Moves the centre of an object with these half extents out from under the panels. All in world units.</summary>
    public virtual void GetPosWithLayouts(ref float posOptionX, ref float posOptionY, float halfWidthOption, float halfHeightOption)
    {
        var info = GetLayoutInfo(isWorld: true).Around(halfWidthOption, halfHeightOption);
        if (posOptionY > info.Y && posOptionX < info.XMax) posOptionY = info.Y;

        var buttons = GetLayoutBtnWithWorld().Around(halfWidthOption, halfHeightOption);
        if (posOptionY < buttons.YMax && posOptionX < buttons.XMax) posOptionX = buttons.XMax;

        var enemies = GetLayoutAmountEmenyWithWorld().Around(halfWidthOption, halfHeightOption);
        if (posOptionY > enemies.Y && posOptionX > enemies.X && posOptionX < enemies.XMax) posOptionY = enemies.Y;

        var abilities = GetLayoutAbilityWithWorld().Around(halfWidthOption, halfHeightOption);
        if (posOptionY <= abilities.Y || posOptionX <= abilities.X) return;
        if (isCollapseAbility.Value) posOptionX = abilities.X;
        else posOptionY = abilities.Y;
    }

    /// <param name="isWorld">False leaves the centre a screen point.</param>
    public HudBox GetLayoutInfo(bool isWorld) =>
        isWorld ? BoxOf(layoutInfo) : BoxOf(layoutInfo) with { Center = layoutInfo.ScreenRect.Center };

    public HudBox GetLayoutBtnWithWorld() =>
        BoxOf(isCollapseGroupBtn.Value ? layoutButtonPresenter.btnCollapseGroupBtn : layoutButtonPresenter.layoutBtn);

    public HudBox GetLayoutAmountEmenyWithWorld() => BoxOf(layoutAmountEnemy);

    public HudBox GetLayoutAbilityWithWorld() =>
        BoxOf(isCollapseAbility.Value ? layoutAbilityTopPresenter.btnCollapseAbility : layoutAbilityTopPresenter.Element);

    protected static HudBox BoxOf(Element panel)
    {
        var camera = CameraController.instance.mainCamera;
        var area = panel.ScreenRect;
        var half = area.Size * (camera.OrthographicSize / Screen.Height);
        return new HudBox(half.Y, half.X, camera.ScreenToWorld(area.Center));
    }
}
