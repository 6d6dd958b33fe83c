namespace Townwatch.Data;

public sealed partial class PlayerModelManager
{
    /// <summary>Shown once when the disk refuses a save during play.</summary>
    public const string RefusedSaveText = "uitext_save_failed";

    /// <summary>Seconds that the notice stays, longer than a usual toast, as it is a sentence to read.</summary>
    private const float RefusedSaveSeconds = 6;

    // The content is taken now, on the frame thread, so that the file holds the model as it is at this moment.
    private void WriteLater(BasePlayerModel model, bool isRetry)
    {
        var path = StaticUtils.GetAbsolutePath(GetModelFilePath(model));
        if (writer.Write(path, modelFile.Encode(model), isRetry) is not { } written) return;
        writing.Add(written);
    }

    // Looked at once a frame rather than awaited, so that a failure is reported on the frame thread.
    protected override void OnUpdate()
    {
        if (writing.Count > 0) LookAtFinishedWrites();
    }

    private void LookAtFinishedWrites()
    {
        foreach (var written in writing.Where(written => written.IsCompleted).ToList())
        {
            writing.Remove(written);
            if (written.IsCompletedSuccessfully) Handle(written.Result);
            else Log.Exception(written.Exception!);
        }
    }

    private void Handle(List<SaveFailure> failures)
    {
        foreach (var failure in failures)
        {
            var model = lModels.Find(model => StaticUtils.GetAbsolutePath(GetModelFilePath(model)) == failure.Path)!;
            // A model that a full disk keeps refusing is reported once, and its repeats, one a second for some, go to the
            // developer log until saves work again.
            var message = $"[save] cannot write {GetModelFilePath(model)}: {failure.Error.Message}";
            if (!reportedRefusals.Add(model)) Log.Debug(message);
            else if (!failure.IsRetry) Log.Error(message);
            if (!unsaved.Contains(model)) unsaved.Add(model);
        }
        if (failures.Count > 0 && !toldOfRefusal)
        {
            toldOfRefusal = true;
            if (ToastManager.HasInstance)
                ToastManager.instance.DisplayToast(RefusedSaveText, setAnimDur: RefusedSaveSeconds).Forget();
        }
        else if (unsaved.Count == 0)
        {
            toldOfRefusal = false;
            reportedRefusals.Clear();
        }
    }

    /// <summary>A game that quits or reloads finishes its saves first, and still logs those that failed.</summary>
    protected override void OnDestroy()
    {
        writer.WaitUntilIdle();
        // The task ends a moment after the writing does.
        SpinWait.SpinUntil(() => writing.TrueForAll(written => written.IsCompleted), TimeSpan.FromSeconds(1));
        LookAtFinishedWrites();
        base.OnDestroy();
    }

    // What a write that was cut off left beside the saves is of no use: the save it was to replace is still whole.
    private static void RemoveUnfinishedWrites() =>
        DurableFile.RemoveUnfinished(StaticUtils.GetAbsolutePath(SaveFolder), "[save]");
}
