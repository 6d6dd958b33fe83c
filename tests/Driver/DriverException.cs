namespace Townwatch.Testing;

/// <summary>The story could not go on as told: an error was logged, a control was out of reach, or a wait ran out.</summary>
public sealed class DriverException(string message) : Exception(message);
