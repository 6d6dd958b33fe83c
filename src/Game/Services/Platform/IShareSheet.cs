namespace Townwatch.Services;

/// <summary>Hands a file to another application.</summary>
public interface IShareSheet
{
    void Share(string filePath, string mimeType, string body, string chooserTitle);
}
