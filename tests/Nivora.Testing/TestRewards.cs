/*
 * Builds rewards by wrapping a type name and a JSON value in Of, which the other methods call.
 * Level and Badge first fetch that value from the running service, so they block on the app until
 * the answer is there.
 */
using Newtonsoft.Json.Linq;
using Nivora.Adventure.Rewards;
using Nivora.Levels.Online;

namespace Nivora.Testing;

/// <summary>Rewards as the service sends them, made from its sample data. They need a signed-in game.</summary>
public static class TestRewards
{
    public static Reward Character(string assetId) => Of("character", new { name = assetId, asset = assetId });

    /// <summary>
    /// The index counts within the first page of ten levels; a higher one throws.
    /// </summary>
    public static Reward Level(TestApp app, int index) =>
        Of("LEVEL", app.Await(Api.Get<JArray>(new OnlineLevelQuery().BuildUri(limit: 10, page: 0)))[index]);

    /// <summary>
    /// Takes the player's first badge of this type and throws if there is none.
    /// </summary>
    public static Reward Badge(TestApp app, BadgeType type)
    {
        var badges = app.Await(Api.Get<JObject>($"/profile/{Context.Player.Id}/details"))["badges"]!;
        return badges.Select(badge => Of("badge", badge)).First(reward => reward.BadgeValue.Type == type);
    }

    public static Reward Of(string type, object value) => new() { TypeName = type, Value = JObject.FromObject(value) };
}
