/*
 * Shows one reward's icon, amount and star requirement, and follows the player's stars to switch
 * the tick. SetData can be called again when another stage is picked.
 */
namespace Townwatch.Menu;

/// <summary>One first-clear reward of a special stage, with the stars it takes, and a tick once they are won.</summary>
public sealed class FirstClearSpecialRewardPresenter : View
{
    /// <summary>
    /// Assigning a new subscription disposes the previous one, so the tick does not follow an
    /// earlier stage's stars.
    /// </summary>
    readonly SerialDisposable following = new();
    Image img = null!, objRecevied = null!;
    Label txtAmount = null!, txtStar = null!;

    public void SetData(AdvancedModeStageConfigItem.FirstClearReward firstClearReward, Observable<int> amountStar)
    {
        // The requirement itself is enough: with 3 needed, 2 stars hide the tick and 3 show it.
        following.Disposable = amountStar
            .Select(stars => stars >= firstClearReward.first_clear_reward_star_req)
            .SubscribeToActive(objRecevied);
        txtAmount.SetText($"x{firstClearReward.first_clear_reward_count}");
        txtStar.SetNumber(firstClearReward.first_clear_reward_star_req);
        SetSprite(firstClearReward.first_clear_reward.ToString()).Forget();
    }

    public Task SetSprite(string resource) => img.ShowWhenLoaded(AssetManager.instance.LoadAbilityIcon(resource));

    protected override Element Layout() => Card(
        Row(0, txtStar = Literal().Tint(Palette.Gold), Icon("star", 40)),
        img = Icon(size: 68),
        txtAmount = Literal(),
        objRecevied = Icon("check-green", 52).CenterAt(Anchor.TopRight, -12, -14).Named("Received"))
        .AsRow(10).Padding(12, 0).Size(240, 88);

    protected override void OnDestroy() => following.Dispose();
}
