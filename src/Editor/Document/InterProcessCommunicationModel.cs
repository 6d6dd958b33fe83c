namespace Townwatch.Editor;

/// <summary>How the editor tells the live preview, in another process, which map is selected.</summary>
public sealed class InterProcessCommunicationModel
{
    public int selectMap;

    public static string modelPath => RecordFile<InterProcessCommunicationModel>.Path;

    public static void Save(InterProcessCommunicationModel model) => RecordFile<InterProcessCommunicationModel>.Write(model);

    public static InterProcessCommunicationModel Load() => RecordFile<InterProcessCommunicationModel>.Read();
}
