namespace Townwatch.Services;

/// <summary>How a match ended, in the words of the analytics events.</summary>
public enum ResultPlayContentType { Clear, Restart, Exit, Draw, Lose }
