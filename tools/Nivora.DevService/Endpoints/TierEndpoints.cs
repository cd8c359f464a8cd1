/*
 * Serves the season's tiers and their rankings, and takes in tier runs through Guard's two-step
 * upload. The POST opens an upload and the PUT to the same path hands it to Finish, which checks
 * the run against the tier's stages before it changes the player. Finish then stores the
 * completion, ranks the run and collects the rewards, in that order.
 */
using Nivora.DevService.Data;

namespace Nivora.DevService.Endpoints;

/// <summary>The season, the rankings of a tier, and the upload of a run.</summary>
sealed class TierEndpoints(World world)
{
    const string Season = "alpha";
    /// <summary>
    /// The doubled braces leave a literal {tier} in the constant, which the router reads as a
    /// parameter.
    /// </summary>
    const string TierPath = $"/seasons/{Season}/tiers/{{tier}}";

    public void Map(Routes routes)
    {
        routes.Get($"/seasons/{Season}", call => new { uid = Season, tiers = Standing(call.SignedIn) });
        routes.Get($"{TierPath}/records", call => Board(call).Top(call.Number("limit", 10)).Select(Row));
        routes.Get($"{TierPath}/user_ranking", call => Board(call).Around(call.SignedIn, call.Number("limit", 3)).Select(Row));
        // Guard remembers the upload by player and path; the tier itself is looked up in Finish.
        routes.Post($"{TierPath}/records", world.Guard.BeginUpload);
        routes.Put($"{TierPath}/records", Finish);
    }

    /// <summary>A tier opens when the one before it is passed.</summary>
    IEnumerable<object> Standing(Player player) => world.Tiers.Select((tier, index) => new
    {
        locked = index > 0 && !player.HasPassed(world.Tiers[index - 1]),
        completion = player.Completions.GetValueOrDefault(tier),
        tier = world.Wire.Tier(tier),
    });

    Tier Find(Call call) => world.Tiers.Find(tier => tier.Id == call["tier"]) ?? throw Refusal.NotFound("tier");

    Board<TierRun> Board(Call call) => world.Rankings.Of(Find(call));

    object Row((int Rank, TierRun Run) row) => new
    {
        rank = row.Rank,
        completion = row.Run.Completion,
        averageAccuracy = row.Run.AverageAccuracy,
        health = row.Run.Health,
        maxCombo = row.Run.MaxCombo,
        owner = world.Wire.User(row.Run.Player),
        date = row.Run.Date.UtcDateTime,
    };

    object Finish(Call call)
    {
        var (tier, player) = (Find(call), call.SignedIn);
        var sent = Payloads.Read<Payloads.TierRun>(world.Guard.FinishUpload(call, Season, tier.Id));
        // Zip stops at the shorter side, so without the length check two matching records would
        // pass for a tier of three stages. Records must come in the order of the stages, each with
        // the checksum of any one chart of its stage.
        var genuine = sent.Records.Length == tier.Stages.Length
            && sent.Records.Zip(tier.Stages).All(stage => stage.Second.Source.Charts.Any(c => c.Checksum == stage.First.Hash));
        if (!genuine)
            throw Refusal.BadRequest("The stages differ from the service's.");

        // Keeps the best completion: after 0.9, a run of 0.7 changes nothing. A tier not yet
        // played counts as 0.
        player.Completions[tier] = Math.Max(player.Completions.GetValueOrDefault(tier), sent.Completion);
        if (sent.Completion > 0)
            Board(call).Add(new TierRun(player, sent.Completion, sent.AverageAccuracy, sent.Health, sent.MaxCombo, world.Now));

        var rewards = world.Quests.GrantRewards(player);
        // Asked only after the completion is stored, so that this run is included. A character the
        // player already has is not given again.
        if (player.HasPassed(tier) && tier.Character is { } character && !player.Characters.Contains(character))
        {
            player.Characters.Add(character);
            rewards.Add(character);
        }
        return world.Wire.StateChange(rewards);
    }
}
