using LiteDB;
using Nivora.Levels;

namespace Nivora.Screens.Training;

/// <summary>Puts the training list together: the service names the levels, and the game ships their packages.</summary>
static class TrainingLevels
{
    static LevelManager Store => Context.LevelManager;

    /// <summary>
    /// The levels from easy to hard, after unpacking those that the device lacks. Offline it needs no service; online a
    /// request that fails raises its <see cref="RequestException"/> before anything is stored or unpacked.
    /// </summary>
    public static async Task<List<Level>> Load()
    {
        var fetched = Context.IsOnline() ? await Fetch() : null;
        var listed = fetched ?? Context.Database.Read(database => Stored(database).FindOne(Query.All()));
        var ids = (listed?.Levels.Select(level => level.Uid) ?? BuiltInData.TrainingModeLevelIds).Distinct().ToList();
        Log.Info($"Resolved levels: {string.Join(", ", ids.Where(id => Installed(id) is not null))}");
        await UnpackShipped(ids);

        // A level that is not on the device is offered for download only while the service answers.
        var levels = fetched?.Levels.DistinctBy(level => level.Uid).Select(level => level.ToLevel(LevelType.User))
            ?? ids.Select(Installed).OfType<Level>();
        return [.. levels.Where(level => level.Meta.Charts.Count > 0).OrderBy(level => level.Meta.GetEasiestDifficultyLevel())];
    }

    static async Task<TrainingData> Fetch()
    {
        var answer = await Api.GetAsGuest<TrainingData>($"/training");
        Context.Database.Write(database =>
        {
            Stored(database).DeleteAll();
            Stored(database).Insert(answer);
        });
        return answer;
    }

    static async Task UnpackShipped(List<string> ids)
    {
        var isOutdated = Context.Player.Settings.TrainingModeVersion < BuiltInData.TrainingModeVersion;
        var wanted = ids.Intersect(BuiltInData.TrainingModeLevelIds).Where(id => isOutdated || Installed(id) is null).ToList();
        if (wanted.Count == 0)
            return;

        Log.Info($"Built-in levels to unpack: {string.Join(", ", wanted)}");
        var preparing = "TOAST_INITIALIZING_TRAINING_MODE".Get();
        Toast.Next(Toast.Status.Loading, preparing);
        List<string> levelFiles;
        try
        {
            levelFiles = await Store.InstallLevels(await Store.CopyBuiltInLevelsToDownloads(wanted), LevelType.User);
            await Store.LoadFromMetadataFiles(LevelType.User, levelFiles);
        }
        finally
        {
            Toast.Withdraw(preparing);
        }

        // Only now, so that an update that was cut short is made again.
        if (isOutdated && levelFiles.Count == wanted.Count)
        {
            Context.Player.Settings.TrainingModeVersion = BuiltInData.TrainingModeVersion;
            Context.Player.SaveSettings();
        }
    }

    static Level? Installed(string id) =>
        Store.LoadedLocalLevels.GetValueOrDefault(id) is { Type: LevelType.User } level ? level : null;

    static ILiteCollection<TrainingData> Stored(ILiteDatabase database) => database.GetCollection<TrainingData>("training");
}
