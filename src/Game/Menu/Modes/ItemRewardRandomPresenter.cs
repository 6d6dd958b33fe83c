/*
 * Shows one mission of the track as a column of wave marker, free reward and paid reward, and
 * claims the free one. Layout builds the column and wires the button; SetData then binds it to a
 * mission. Both rewards follow the same two kinds of state, whether the wave has been reached and
 * whether that reward is claimed. ClaimReward grants the item, records the claim through
 * MissionController and logs it.
 */
namespace Townwatch.Menu;

/// <summary>A mission of the random mode's track: a wave to reach and two rewards, of which the free one can be claimed.</summary>
public sealed class ItemRewardRandomPresenter : View
{
    const string AnalyticsReason = "RandomMission";

    readonly TrackReward free = new(isFree: true), paid = new(isFree: false);
    MissionRandomModeConfigItem missionCfg = null!;
    Label txtRequire = null!;
    Element objLockRequire = null!;

    /// <summary>The name of the button that claims a mission's free reward.</summary>
    public static string NameOf(string missionIndex) => $"Claim_{missionIndex}";

    public void SetData(MissionRandomModeConfigItem missionCfg)
    {
        // Set before anything else, because IsClaimed below reads the mission's index from this
        // field.
        this.missionCfg = missionCfg;
        // Reaching the exact wave is enough: with a mission_count of 10, wave 10 unlocks it and
        // wave 9 does not. The marker and both rewards share this stream.
        var isReached = StageController.GetWaveRandomComplete().Select(wave => wave >= missionCfg.mission_count);
        txtRequire.SetNumber(missionCfg.mission_count);
        isReached.Subscribe(reached => objLockRequire.SetActive(!reached)).AddTo(this);
        free.SetData(missionCfg.free_reward_item, missionCfg.free_reward_item_count, isReached, IsClaimed(isFree: true));
        paid.SetData(missionCfg.paid_reward_item, missionCfg.paid_reward_item_count, isReached, IsClaimed(isFree: false));
        free.Element.Name = NameOf(missionCfg.index);
    }

    public void ClaimReward(string reward_name, int reward_count, bool isFree)
    {
        // Checked before anything is granted, so a click on an unreached or already claimed reward
        // has no effect.
        if (!MissionController.IsCanClaimRandomMission(missionCfg) || IsClaimed(isFree).Value) return;

        PopupReceviedReward.ShowReceviedReward(ObjectReceviedReward.Of(reward_name, reward_count)).Forget();
        RewardController.AddItem(reward_name, reward_count);
        // Marks this reward alone as claimed; the free and the paid one have separate flags under
        // the same mission index.
        MissionController.ClaimRandomModeMission(missionCfg.index, isFree);

        // Gold is logged as money. A name that maps to an ability is logged as a resource, and any
        // other reward is granted without an event here.
        if (reward_name == "gold")
            FirebaseController.instance.LogEventMoney(isGet: true, reward_count, AnalyticsReason, missionCfg.index, isFree: true);
        if (AbilityTypeExtension.GetAbilityType(reward_name) is var ability and not AbilityType.none)
            FirebaseController.instance.LogEventResource(isGet: true, ability, reward_count, AnalyticsReason, missionCfg.index);
    }

    /// <summary>
    /// Scales the free reward only; the wave marker and the paid reward keep their size.
    /// </summary>
    public void SetSize(float size) => free.Element.LocalScale = new Vector2(size);

    /// <summary>The three rows that the whole track keeps to.</summary>
    internal static Box Rows(Element wave, Element freeTrack, Element paidTrack) =>
        Column(0, Stack(wave).Height(52).Stretch(), Stack(freeTrack).Height(100).Stretch(), Stack(paidTrack).Height(94).Stretch());

    protected override Element Layout()
    {
        // The lambda reads missionCfg at the click, since SetData has not yet set it when the
        // layout is built.
        free.Button.Clicked += () => ClaimReward(missionCfg.free_reward_item, missionCfg.free_reward_item_count, isFree: true);
        // The grey bar and plate cover green ones of the same size, so hiding objLockRequire is
        // enough to turn the marker green. The number comes last and stays on top in both states.
        var milestone = Layer(
            Solid(Palette.Green).Size(146, 8).At(Anchor.Center),
            new Image(BarSprite(Tone.Confirm)).Size(76, 40).At(Anchor.Center),
            objLockRequire = Layer(
                Solid(Palette.Slate).Size(146, 8).At(Anchor.Center),
                new Image(BarSprite(Tone.Quiet)).Size(76, 40).At(Anchor.Center)),
            txtRequire = Literal("", 28).At(Anchor.Center));
        return Rows(milestone, free, paid).Width(146);
    }

    ReactiveProperty<bool> IsClaimed(bool isFree) => MissionController.GetClaimRandomMission(missionCfg.index, isFree);
}
