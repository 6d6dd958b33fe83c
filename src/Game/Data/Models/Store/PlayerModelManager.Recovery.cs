namespace Townwatch.Data;

public sealed partial class PlayerModelManager
{
    // Every file is tried on a blank model before any is touched, so that a newer save stops the start with nothing changed.
    // A save that is missing while others are there was lost, not yet to be made: it is damaged too. Without any, this is
    // a first start.
    private void SetDamagedSavesAside()
    {
        var present = lModels.Where(model => StaticUtils.CheckFileExist(GetModelFilePath(model))).ToList();
        List<BasePlayerModel> missing = present.Count == 0 ? [] : [.. lModels.Except(present)];
        var byReadability = present.Select(model => model.CreateBlank()).ToLookup(TryRead);
        if (!byReadability[false].Any() && missing.Count == 0) return;

        // Signing in by itself would upload the defaults over a good cloud copy, where a manual sign-in restores that copy.
        // It is switched off first, in case this start is interrupted.
        foreach (var settings in byReadability[true].OfType<SettingModel>())
        {
            settings.needToLogin = false;
            WriteModel(settings);
        }
        foreach (var model in byReadability[false]) DamagedSaves.Add(MoveAside(GetModelFilePath(model)));
        foreach (var model in missing)
        {
            var path = GetModelFilePath(model);
            Log.Warning($"[save] {path} is missing while the other saves are there");
            DamagedSaves.Add(StaticUtils.GetAbsolutePath(path));
        }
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

    private static string MoveAside(string path)
    {
        var aside = $"{path}.damaged";
        for (var n = 2; StaticUtils.CheckFileExist(aside); n++) aside = $"{path}.damaged{n}";
        StaticUtils.RenameFile(path, Path.GetFileName(aside));
        return StaticUtils.GetAbsolutePath(aside);
    }
}
