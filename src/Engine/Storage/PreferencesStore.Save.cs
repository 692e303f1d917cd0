namespace DeadlineDrive.Engine.Storage;

public sealed partial class PreferencesStore
{
    /// <summary>
    /// Writes a temporary file beside the store, flushes it to the disk and renames it over the store, so that a crash
    /// never leaves half a store; through a link, beside and over the file it leads to. A save that fails keeps the
    /// writes waiting: the first failure is logged and named in <see cref="SaveProblem"/>, and the first save that
    /// works again is logged too.
    /// </summary>
    public void Save()
    {
        IsDirty = false;
        if (!saving) return;
        var failure = TryWrite();
        if (failure is null)
        {
            if (SaveProblem is null) return;
            SaveProblem = null;
            log?.Info($"{description.SavedAgain} to {Path}");
            return;
        }
        IsDirty = true;
        if (SaveProblem is not null) return;
        SaveProblem = failure.Value.Reason;
        log?.Error($"{description.CannotBeSaved} to {Path}: {failure.Value.Reason} ({failure.Value.Detail}); it is kept, and saving is tried again every {RetrySeconds:0} s");
    }

    private SaveFailure.Report? TryWrite()
    {
        var step = SaveStep.FindFile;
        string target = Path!, temporary = "";
        try
        {
            target = FilePaths.Resolve(Path!);
            var kind = FilePaths.KindOf(target);
            if (kind is not (FileKind.Missing or FileKind.File))
            {
                return new SaveFailure.Report($"the save file is {FilePaths.Describe(kind)}", $"{target} is no regular file");
            }
            step = SaveStep.MakeFolder;
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
            step = SaveStep.Write;
            temporary = target + ".tmp";
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                WriteJson(stream);
                stream.Flush(flushToDisk: true);
            }
            step = SaveStep.Replace;
            File.Move(temporary, target, overwrite: true);
            return null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            if (step >= SaveStep.Write) DeleteQuietly(temporary);
            return new SaveFailure.Report(SaveFailure.Describe(step, fault, target), fault.Message);
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // What was left is only a temporary file: the next save writes it again.
        }
    }
}
