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

    /// <summary>
    /// The tiers that this game can play. A tier that it cannot (a criterion of a newer game, or no stage to play) is left
    /// out with a warning, so that one such tier does not hide the others.
    /// </summary>
    /// <returns>No tiers, and the text that tells the player why, if the season cannot be fetched or none of it used.</returns>
    public async Task<(List<TierData>? Tiers, string Refusal)> Load(CancellationToken cancellation)
    {
        await Context.LevelManager.LoadLevelsOfType(LevelType.Tier);
        SeasonMeta season;
        try
        {
            season = loadedContent
                ?? await Api.Get<SeasonMeta>($"/seasons/{SecuredOperations.Season}", Timeout, cancellation);
        }
        catch (RequestException error)
        {
            Log.Warning($"Could not load the season: {error.Message}");
            return (null, "DIALOG_COULD_NOT_CONNECT_TO_SERVER");
        }

        cancellation.ThrowIfCancellationRequested();
        var usable = season.Tiers.FindAll(tier => tier.Meta is { } meta && Prepare(meta));
        if (usable.Count == 0 && season.Tiers.Count > 0)
            return (null, "TIER_SEASON_UNUSABLE");

        season.Tiers = usable;
        loadedContent = season;
        return (usable, "");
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

    /// <returns>Whether the tier can be played.</returns>
    static bool Prepare(TierMeta meta)
    {
        var stages = meta.Stages.Take(TierState.MaxStages).ToList();
        try
        {
            meta.ParsedCriteria = meta.Criteria.ConvertAll(Criterion.Parse);
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            Log.Warning($"Left out the tier {meta.Id}: {error.Message}");
            return false;
        }

        meta.ParsedStages = stages.ConvertAll(stage => stage.ToLevel(LevelType.Tier));
        meta.ValidStages =
            [.. meta.ParsedStages.Zip(stages, (level, stage) => level.IsLocal && level.Meta.Version == stage.Version)];
        if (stages.Count > 0 && !meta.ParsedStages.Exists(level => level.Meta.Charts.Count == 0))
            return true;

        Log.Warning($"Left out the tier {meta.Id}: it has nothing to play");
        return false;
    }
}
