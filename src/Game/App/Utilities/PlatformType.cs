namespace Townwatch.App;

/// <summary>The platform that a build was made for.</summary>
public enum PlatformType { undefined = -1, Editor, Standalone, Android, Ios, Count }
