namespace Townwatch.ContentBuilder;

/// <summary>Turns one folder of sources into shipped files. It runs only when its sources or its code have changed.</summary>
public abstract class BuildStep(string folder)
{
    public string Folder { get; } = folder;

    /// <summary>Changes whenever the same sources could give another result.</summary>
    public virtual string CodeFingerprint => Fingerprint.OfCode("");

    /// <summary>Other folders of sources whose content the step checks against, so that a change there runs it again.</summary>
    public virtual IReadOnlyList<string> AlsoReads => [];

    public abstract void Build(string sources, Shipment shipment, BuildCache cache);
}
