namespace Townwatch.LocalServices;

/// <summary>A desktop has no share sheet, so the file's path goes to the clipboard.</summary>
internal sealed class LocalSharing(IHost host) : IShareSheet
{
    public void Share(string filePath, string mimeType, string body, string chooserTitle)
    {
        host.Clipboard = filePath;
        ToastManager.instance.DisplayNoLocalizedToast($"{body}: its path has been copied to the clipboard").Forget();
    }
}
