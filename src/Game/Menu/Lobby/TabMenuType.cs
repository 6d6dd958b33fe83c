namespace Townwatch.Menu;

/// <summary>The lobby's tabs, from the left.</summary>
public enum TabMenuType { select_stage, infinity_mode, random_mode, upgrade, shop }
