namespace Townwatch.Data;

/// <summary>
/// A file stands where the folder of the saves belongs. It may be the player's, so it is left alone, and the message, meant for
/// the player, says what to do about it.
/// </summary>
public sealed class SaveFolderBlockedException(string path)
    : Exception($"{path} is a file, but the saves belong in a folder of that name: move or rename the file, and start the game again");
