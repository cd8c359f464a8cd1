using Newtonsoft.Json;
using Nivora.Gameplay.Tiers;
using Nivora.Gameplay.Tiers.Criteria;
using Nivora.Levels;
using Nivora.Levels.Online;

namespace Nivora.Adventure.Tiers.Selection;

/// <summary>The current season's tiers, ready to be shown and played. It outlives the selection screen.</summary>
public sealed class TierSeason
{
    const double Timeout = 5;

    SeasonMeta? loadedContent;

    public TierSeason() => Context.OnlinePlayer.OnDeauthenticated.AddListener(Expire);

    public static TierSeason Current => App.Current.State<TierSeason>();

    /// <summary>Where the player left the list, from 0 at its top to 1.</summary>
    public float LastScrollPosition { get; set; }

    /// <summary>Makes the next load ask the service again, for fresh locks and completions.</summary>
    public void Expire() => loadedContent = null;

    /// <returns>Null if the season cannot be fetched or understood.</returns>
    public async Task<List<TierData>?> Load(CancellationToken cancellation)
    {
        await Context.LevelManager.LoadLevelsOfType(LevelType.Tier);
        try
        {
            var season = loadedContent
                ?? await Api.Get<SeasonMeta>($"/seasons/{SecuredOperations.Season}", Timeout, cancellation);
            cancellation.ThrowIfCancellationRequested();
            foreach (var tier in season.Tiers)
                Prepare(tier.Meta);

            loadedContent = season;
            return season.Tiers;
        }
        catch (Exception error) when (error is RequestException or JsonException or ArgumentException or InvalidDataException)
        {
            Log.Warning($"Could not load the season: {error.Message}");
            return null;
        }
    }

    /// <summary>Downloads the stages that are missing or out of date, in order, and stops at the first that fails.</summary>
    public static async Task DownloadAndUnpackStages(TierData tier)
    {
        var (levels, valid) = (tier.Meta.ParsedStages, tier.Meta.ValidStages);
        for (var index = 0; index < levels.Count; index++)
        {
            if (valid[index])
                continue;

            var result = await Context.LevelManager.DownloadAndUnpackLevelDialog(levels[index], allowAbort: false);
            if (result.Outcome == DownloadOutcome.SignInRequired)
                return;
            if (result.Level is null)
            {
                Toast.Next(Toast.Status.Failure, "TOAST_COULD_NOT_DOWNLOAD_TIER_DATA".Get());
                return;
            }

            (levels[index], valid[index]) = (result.Level, true);
        }

        Toast.Next(Toast.Status.Success, "TOAST_SUCCESSFULLY_DOWNLOADED_TIER_DATA".Get());
    }

    static void Prepare(TierMeta meta)
    {
        var stages = meta.Stages.Take(TierState.MaxStages).ToList();
        meta.ParsedCriteria = meta.Criteria.ConvertAll(Criterion.Parse);
        meta.ParsedStages = stages.ConvertAll(stage => stage.ToLevel(LevelType.Tier));
        meta.ValidStages =
            [.. meta.ParsedStages.Zip(stages, (level, stage) => level.IsLocal && level.Meta.Version == stage.Version)];

        if (stages.Count == 0 || meta.ParsedStages.Exists(level => level.Meta.Charts.Count == 0))
            throw new InvalidDataException($"The tier {meta.Id} has nothing to play");
    }
}
