namespace Townwatch.App;

/// <summary>The component of a version that <see cref="StaticUtils.IncreaseVersion"/> raises.</summary>
public enum VersionComponent { undefined = -1, None, Major, Minor, Build, Count }
