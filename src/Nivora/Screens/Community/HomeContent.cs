using Nivora.Levels.Online;

namespace Nivora.Screens.Community;

/// <summary>What the community home shows: the featured collections, then a few levels of each of three queries.</summary>
sealed record HomeContent(CollectionMeta[] Collections, HomeContent.Preview[] Previews)
{
    const int PreviewSize = 6;

    /// <summary>The game's own words for the featured collections, in the order of their ids.</summary>
    static readonly (string TitleKey, string SloganKey)[] CollectionCaptions =
    [
        ("COMMUNITY_HOME_GETTING_STARTED", "COMMUNITY_HOME_GETTING_STARTED_DESC"),
        ("COMMUNITY_HOME_POWERED_BY_STORYBOARD", "COMMUNITY_HOME_POWERED_BY_STORYBOARD_DESC"),
        ("COMMUNITY_HOME_OCTOPUS_TOURNAMENT", "COMMUNITY_HOME_OCTOPUS_TOURNAMENT_DESC"),
    ];

    /// <summary>Asks for everything at once. If one request fails, all does.</summary>
    public static async Task<HomeContent> Load(CancellationToken cancellation)
    {
        var collections = Task.WhenAll(Deployment.Current.FeaturedCollectionIds.Zip(CollectionCaptions, LoadCollection));
        var previews = Task.WhenAll(
            LoadPreview("COMMUNITY_HOME_NEW_UPLOADS", new()),
            LoadPreview("COMMUNITY_HOME_TRENDING_THIS_MONTH", new() { Sort = "rating", Time = "month" }),
            LoadPreview("COMMUNITY_HOME_BEST_OF_NIVORA", new() { Category = "featured" }));
        await Task.WhenAll(collections, previews);
        return new(await collections, await previews);

        async Task<CollectionMeta> LoadCollection(string id, (string TitleKey, string SloganKey) captions)
        {
            var collection = await Api.Get<CollectionMeta>($"/collections/{id}", cancellation);
            (collection.Id, collection.Title, collection.Slogan) = (id, captions.TitleKey.Get(), captions.SloganKey.Get());
            return collection;
        }

        async Task<Preview> LoadPreview(string titleKey, OnlineLevelQuery query) =>
            new(titleKey, query, await Api.Get<List<OnlineLevel>>(query.BuildUri(PreviewSize, page: 0), cancellation));
    }

    public sealed record Preview(string TitleKey, OnlineLevelQuery Query, List<OnlineLevel> Levels);
}
