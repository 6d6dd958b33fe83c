namespace Townwatch.App;

/// <summary>The rule that may keep a tab shut.</summary>
public enum BtnLockType { none, infinite, upgrade, random, special_stage }
