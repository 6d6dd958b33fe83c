// Tables spell these names, and bundles and saves store these numbers: never rename or renumber one.

namespace Townwatch.Data;

/// <summary>A boost earned by watching an advertisement.</summary>
public enum AdBuffType
{
    buff_gold_kill_object = 0,
    buff_combat_speed = 1,
}

/// <summary>A place where a rewarded advertisement is offered.</summary>
public enum WatchAdsLocation
{
    SpeedUp = 0,
    BuffIncreaseGold = 1,
    IncreaseRewardVictory = 2,
    BuffAddGold = 3,
    ShopAd = 4,
    DailyMission = 5,
    DailyReward = 6,
}

/// <summary>A screen whose buttons may lead to an interstitial advertisement.</summary>
public enum LocationUI
{
    combat_setting = 0,
    defeat_popup = 1,
    victory_popup = 2,
}

/// <summary>A button that may lead to an interstitial advertisement.</summary>
public enum ActionClick
{
    click_restart_btn = 0,
    click_exit_btn = 1,
    click_quit_btn = 2,
    click_ok_btn = 3,
}
