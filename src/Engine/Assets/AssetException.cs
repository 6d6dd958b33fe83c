namespace Townwatch.Engine;

/// <summary>An asset does not exist, is of another kind than was asked for, or cannot be read.</summary>
public sealed class AssetException(string message, Exception? cause = null) : Exception(message, cause);
