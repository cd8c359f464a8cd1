/*
 * Serves the rankings of a chart and takes in plays through an encrypted upload of two calls. The
 * POST reaches Begin, which has Guard open the upload; the PUT to the same path reaches Finish,
 * which decrypts the play, checks it and applies it to the player and the rankings. Both look the
 * chart up through Find first, so an unknown one is refused early.
 */
using Nivora.DevService.Data;

namespace Nivora.DevService.Endpoints;

/// <summary>The rankings of a chart, and the upload of a play.</summary>
sealed class RecordEndpoints(World world)
{
    const string ChartPath = "/levels/{level}/charts/{type}";

    public void Map(Routes routes)
    {
        routes.Get($"{ChartPath}/records", call => Board(call).Top(call.Number("limit", 10)).Select(Row));
        routes.Get($"{ChartPath}/user_ranking", call => Board(call).Around(call.SignedIn, call.Number("limit", 3)).Select(Row));
        routes.Post($"{ChartPath}/records", Begin);
        routes.Put($"{ChartPath}/records", Finish);
    }

    (Level Level, Chart Chart) Find(Call call)
    {
        var level = world.Catalogue.Find(call["level"]);
        return (level, level.Source.Charts.Find(chart => chart.Type == call["type"]) ?? throw Refusal.NotFound("chart"));
    }

    Board<Play> Board(Call call)
    {
        var (level, chart) = Find(call);
        return world.Rankings.Of(level, chart);
    }

    object Row((int Rank, Play Play) row) => new
    {
        rank = row.Rank,
        score = row.Play.Score,
        accuracy = row.Play.Accuracy,
        details = row.Play.Details,
        mods = row.Play.Mods,
        owner = world.Wire.User(row.Play.Player),
        date = row.Play.Date.UtcDateTime,
    };

    object Begin(Call call)
    {
        // An unknown chart is refused before anything is encrypted for it.
        Find(call);
        return world.Guard.BeginUpload(call);
    }

    object Finish(Call call)
    {
        var (level, chart) = Find(call);
        // The level's uid and the chart's type are part of the key, so the client must have used
        // the same two. The opened upload is used up even if the play is then refused, and another
        // try has to start with Begin.
        var sent = Payloads.Read<Payloads.Play>(world.Guard.FinishUpload(call, level.Uid, chart.Type));
        if (sent.Hash != chart.Checksum)
            throw Refusal.BadRequest("The chart differs from the service's.");

        var player = call.SignedIn;
        // Unranked plays count here too. The division drops the remainder: a score of 957,300
        // passes on 95.
        player.Gain(sent.Score / 10_000, sent.CharacterId);
        // An unranked play stops here, without a rating, a place on the board or quest rewards.
        if (!sent.Ranked)
            return world.Wire.StateChange([]);

        player.Rate(chart, sent.Accuracy);
        var details = sent.Details;
        world.Rankings.Add(new Play(player, level, chart, sent.Score, sent.Accuracy, world.Now)
        {
            Details = new(details.Perfect, details.Great, details.Good, details.Bad, details.Miss, details.MaxCombo),
            Mods = sent.Mods,
        });
        return world.Wire.StateChange(world.Quests.GrantRewards(player));
    }
}
