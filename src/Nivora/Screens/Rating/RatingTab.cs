using System.Globalization;
using Nivora.Levels.Online;

namespace Nivora.Screens.Rating;

/// <summary>How players rate a level, as the content of a panel. Those who own the level can add their rating.</summary>
public sealed partial class RatingTab : Component
{
    string levelId = "";
    int? ownRating;
    int requests;

    /// <returns>The summary once it is shown, or null if it could not be had or another was asked for meanwhile.</returns>
    public async Task<LevelRating?> UpdateLevelRating(string id)
    {
        var request = ++requests;
        levelId = id;
        (summary.Active, status.Node.Active) = (false, true);
        status.ShowLoading();
        try
        {
            var data = await Api.Get<LevelRating>($"/levels/{id}/ratings", Lifetime);
            if (request != requests)
                return null;

            OnLevelRatingUpdated(id, data);
            return data;
        }
        catch (RequestException error)
        {
            Log.Info($"Could not fetch the rating. {error.Message}");
            if (request == requests)
                status.ShowFailure("GAME_PREP_RATINGS_COULD_NOT_DOWNLOAD".Get(), () => UpdateLevelRating(id).Forget());
            return null;
        }
    }

    /// <summary>Opens the dialog in which the player rates the level that is shown.</summary>
    public void Rate()
    {
        var id = levelId;
        var dialog = RateLevelDialog.Instantiate(id, ownRating);
        dialog.onLevelRated.AddListener(this, data => OnLevelRatingUpdated(id, data));
        dialog.Open();
    }

    static string InStars(double rating, string format) => (rating / 2).ToString(format, CultureInfo.InvariantCulture);

    static string Invitation(LevelRating data) => data switch
    {
        { Rating: > 0 and var own } => "GAME_PREP_RATINGS_YOU_RATED_X".Get(InStars(own, "0.#")),
        { Total: > 0 } => "GAME_PREP_RATINGS_YOU_HAVENT_RATED".Get(),
        _ => "GAME_PREP_RATINGS_BE_THE_FIRST".Get(),
    };

    void OnLevelRatingUpdated(string id, LevelRating data)
    {
        if (id != levelId)
            return;

        ownRating = data.Rating;
        (summary.Active, status.Node.Active) = (true, false);

        var total = Math.Max(0, data.Total);
        var average = total > 0 ? data.Average ?? 0 : 0;
        averageRatingText.Text = total > 0 ? InStars(average, "0.00") : "N/A";
        averageStars.Show(average);
        var unit = total == 1 ? "GAME_PREP_RATINGS_UNIT_RATING" : "GAME_PREP_RATINGS_UNIT_RATINGS";
        numRatingsText.Text = $"{total} {unit.Get()}";

        ownRow.Active = Context.OnlinePlayer.IsAuthenticated && Context.LevelManager.LoadedLocalLevels.ContainsKey(id);
        messageText.Text = Invitation(data);
    }
}
