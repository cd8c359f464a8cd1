/*
 * Answers requests about characters, events and quests from the shared World. Map ties each path
 * to a handler; the handlers look things up, refuse what is unknown or not the caller's, and leave
 * most of the shaping to Wire. An event's uid doubles as its epicId, while quests are found by
 * comparing their Adventure with the id in the path.
 */
using Nivora.DevService.Data;

namespace Nivora.DevService.Endpoints;

/// <summary>Characters, events and their quests.</summary>
sealed class AdventureEndpoints(World world)
{
    Wire Wire => world.Wire;

    public void Map(Routes routes)
    {
        routes.Get("/characters/all", call => Character.All.Select(character => Wire.Character(character, call.SignedIn)));
        routes.Get("/characters/{id}/exp", call => Wire.Experience(call.SignedIn.ExperienceWith(FindCharacter(call["id"]))));
        routes.Post("/profile/{player}/character", Select);
        routes.Get("/events", _ => Events());
        routes.Get("/epics/adventures/{id}", call => new { ongoingQuests = Quests(call), rewards = Array.Empty<object>() });
        // Taking the first is possible because Quests refuses instead of returning an empty list.
        routes.Get("/epics/adventures/characters/{id}", call => new { quest = Quests(call)[0], rewards = Array.Empty<object>() });
    }

    static Character FindCharacter(string id) =>
        Character.All.FirstOrDefault(character => character.Id == id) ?? throw Refusal.NotFound("character");

    object Select(Call call)
    {
        var (player, character) = (call.SignedIn, FindCharacter(call.Field<string>("characterId")));
        // The path may give the user name or the id. An unknown player is found as null, which
        // differs from the one signed in and so ends in the same refusal.
        if (world.FindPlayer(call["player"]) != player || !player.Characters.Contains(character))
            throw new Refusal(StatusCodes.Status403Forbidden, "That character is not yours.");

        player.Character = character;
        return new { characterId = character.Id };
    }

    /// <summary>
    /// locked is worked out on each request, so an event opens as soon as the clock reaches its
    /// start.
    /// </summary>
    IEnumerable<object> Events() => world.Events.Select(happening => new
    {
        uid = happening.Uid,
        title = happening.Title,
        slogan = happening.Slogan,
        locked = happening.Start > world.Now,
        startDate = happening.Start,
        endDate = happening.Start.AddDays(30),
        levelId = happening.Level?.Number,
        collectionId = happening.Collection?.Id,
        epicId = happening.Uid,
        cover = Wire.Cover(happening.Artwork),
        logo = new { original = $"{world.Url}/pictures/logos/{happening.Uid}.png" },
    });

    List<object> Quests(Call call)
    {
        var player = call.SignedIn;
        var quests = world.Quests.All.Where(quest => quest.Adventure == call["id"]).Select(quest => Quest(quest, player));
        // The query is run here, once, so that an unknown adventure is refused before an answer is
        // built.
        return quests.ToList() is { Count: > 0 } found ? found : throw Refusal.NotFound("adventure");
    }

    /// <summary>
    /// Progress is capped at the goal, so 12 of 10 is reported as 10; completed comes from IsMet
    /// and not from that figure.
    /// </summary>
    object Quest(Quest quest, Player player) => new
    {
        name = quest.Name,
        rewards = quest.Rewards.Select(Wire.Reward),
        objectives = quest.Objectives.Select(objective => new
        {
            description = objective.Description,
            completed = objective.IsMet(player),
            progress = Math.Min(objective.Progress(player), objective.Goal),
            completion = objective.Goal,
            progressType = objective.Format,
        }),
    };
}
