namespace Townwatch.Data;

/// <summary>Constants of the binary encoding.</summary>
public static class FileStreamConst
{
    /// <summary>Mixed into every stored text. It is part of the format, not a secret: changing it garbles every save.</summary>
    public const string xorEncryptionKey = "Tw7hK2rQ9xLm4VbE";
}
