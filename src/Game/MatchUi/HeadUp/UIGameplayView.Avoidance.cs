namespace Townwatch.MatchUi;

// Each panel lies against an edge of the screen, so its test looks only at its inner sides and pushes away from that edge.
partial class UIGameplayView
{
    /// <summary>Moves the centre of an object with these half extents out from under the panels. All in world units.</summary>
    public void GetPosWithLayouts(ref float posOptionX, ref float posOptionY, float halfWidthOption, float halfHeightOption)
    {
        var (pos, half) = (new Vector2(posOptionX, posOptionY), new Vector2(halfWidthOption, halfHeightOption));
        pos = GetPosWithLayoutInfo(pos, half);
        pos = GetPosWithLayoutBtn(pos, half);
        pos = GetPosWithLayoutAmountEmeny(pos, half);
        pos = GetPosWithLayoutAbility(pos, half);
        pos = GetPosWithLayoutOfMode(pos, half);
        (posOptionX, posOptionY) = (pos.X, pos.Y);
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

    /// <summary>The last step, for what the mode has at the bottom right.</summary>
    protected abstract Vector2 GetPosWithLayoutOfMode(Vector2 pos, Vector2 half);

    Vector2 GetPosWithLayoutInfo(Vector2 pos, Vector2 half)
    {
        var info = GetLayoutInfo(isWorld: true).Around(half);
        return pos.Y > info.Y && pos.X < info.XMax ? pos with { Y = info.Y } : pos;
    }

    Vector2 GetPosWithLayoutBtn(Vector2 pos, Vector2 half)
    {
        var buttons = GetLayoutBtnWithWorld().Around(half);
        return pos.Y < buttons.YMax && pos.X < buttons.XMax ? pos with { X = buttons.XMax } : pos;
    }

    Vector2 GetPosWithLayoutAmountEmeny(Vector2 pos, Vector2 half)
    {
        var enemies = GetLayoutAmountEmenyWithWorld().Around(half);
        return pos.Y > enemies.Y && pos.X > enemies.X && pos.X < enemies.XMax ? pos with { Y = enemies.Y } : pos;
    }

    Vector2 GetPosWithLayoutAbility(Vector2 pos, Vector2 half)
    {
        var abilities = GetLayoutAbilityWithWorld().Around(half);
        if (pos.Y <= abilities.Y || pos.X <= abilities.X) return pos;
        return isCollapseAbility.Value ? pos with { X = abilities.X } : pos with { Y = abilities.Y };
    }
}
