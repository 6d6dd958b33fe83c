namespace Townwatch.Data;

public sealed partial class PlayerModelManager
{
    // Every file is tried on a blank model before any is touched, so that a newer save stops the start with nothing changed.
    // A save that is missing while others are there was lost: it is damaged too. Without any, this is a first start; after
    // the saves were cleared on purpose, only some may have been written since; and a model that came later than all the
    // saves that are there had no file yet in the version that made them.
    private void SetDamagedSavesAside()
    {
        var present = lModels.Where(model => StaticUtils.CheckFileExist(GetModelFilePath(model))).ToList();
        // A folder where a save belongs holds no save, and would stop the fresh one from being written.
        var folders = lModels.Where(model => StaticUtils.CheckFolderExist(GetModelFilePath(model))).ToList();
        var newestPresent = present.Count == 0 || Preferences.GetInt(ClearedKey) != 0 ? 0 : present.Max(OrderVersionOf);
        List<BasePlayerModel> missing =
            [.. lModels.Except(present).Except(folders).Where(model => OrderVersionOf(model) <= newestPresent)];
        var byReadability = present.Select(model => model.CreateBlank()).ToLookup(TryRead);
        foreach (var model in folders) Log.Warning($"[save] {GetModelFilePath(model)} is a folder, not a save");
        List<BasePlayerModel> damaged = [.. byReadability[false], .. folders];
        if (damaged.Count == 0 && missing.Count == 0) return;

        // Signing in by itself would upload the defaults over a good cloud copy, where a manual sign-in restores that copy.
        // It is switched off first, in case this start is interrupted.
        foreach (var settings in byReadability[true].OfType<SettingModel>())
        {
            settings.needToLogin = false;
            WriteModel(settings);
        }
        foreach (var model in damaged) DamagedSaves.Add(MoveAside(GetModelFilePath(model)));
        foreach (var model in missing)
        {
            var path = GetModelFilePath(model);
            Log.Warning($"[save] {path} is missing while the other saves are there");
            MissingSaves.Add(StaticUtils.GetAbsolutePath(path));
        }
    }

    /// <summary>The first version of the game's list of models that has this one.</summary>
    private static int OrderVersionOf(BasePlayerModel model)
    {
        var version = 1;
        while (!GetModelOrder(version).Contains(model.GetType())) version++;
        return version;
    }

    private bool TryRead(BasePlayerModel model)
    {
        var path = GetModelFilePath(model);

        // A file that cannot be opened is not damaged: that error has to stop the start.
        StaticUtils.ReadBinaryFile(path);
        try
        {
            modelFile.ReadModel(path, model);
            return true;
        }
        catch (ModelVersionException version) when (version.IsFromNewerBuild)
        {
            throw new NewerSaveException(StaticUtils.GetAbsolutePath(path), version);
        }
        catch (Exception damage)
        {
            Log.Warning($"[save] {path} is damaged: {damage.Message}");
            return false;
        }
    }

    private static string MoveAside(string path) => DurableFile.SetAside(StaticUtils.GetAbsolutePath(path));
}
