namespace Townwatch.App;

/// <summary>A button that closes the popup in whose layout it stands.</summary>
public sealed class CloseButton : Button;
