namespace Townwatch.Desktop;

/// <summary>The game cannot start. The message is the reason, worded to follow "Townwatch cannot start: ".</summary>
public sealed class StartException(string reason, Exception? cause = null) : Exception(reason, cause);
