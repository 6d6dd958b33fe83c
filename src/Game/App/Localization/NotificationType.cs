namespace Townwatch.App;

/// <summary>The kinds of reminder that the game schedules.</summary>
public enum NotificationType { SelectStage, TurretUnlocked, UpgradeTurrets, MissionReset, WeeklyLeaderboardReset, LoginGame }
