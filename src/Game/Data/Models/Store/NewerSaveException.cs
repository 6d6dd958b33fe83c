namespace Townwatch.Data;

/// <summary>A save file that only a later build can read. The message is meant for the player.</summary>
public sealed class NewerSaveException(string path, ModelVersionException cause)
    : Exception($"The save file {path} was made by a newer version of the game.", cause);
