/*
 * Asks for a rating and posts it to the service. Instantiate wires the positive button to Send and
 * the negative one to Cancel. The request field tells them the state: null until the first send
 * and set from then on, which blocks a second send and turns Cancel from closing into aborting.
 */
using Nivora.Levels.Online;

namespace Nivora.Screens.Rating;

/// <summary>Lets the player choose a rating, and sends it. While it is being sent, the cancel button aborts.</summary>
public sealed class RateLevelDialog(string levelId) : Dialog
{
    /// <summary>
    /// Ratings count half stars, so 8 of 10 fills four of the five.
    /// </summary>
    const int FourStars = 8;

    /// <summary>Carries the service's new summary.</summary>
    public readonly Event<LevelRating> onLevelRated = new();

    readonly StarPicker stars = new();
    CancellationTokenSource? request;

    /// <summary>A closed dialog that starts at the player's earlier rating, if there is one.</summary>
    public static RateLevelDialog Instantiate(string levelId, int? userRating)
    {
        var dialog = Instantiate(new RateLevelDialog(levelId));
        // A comparison with null is false, so both null and 0 fall back to four stars, while 7
        // stays 7.
        dialog.stars.Rating = userRating > 0 ? userRating.Value : FourStars;
        dialog.Message = "DIALOG_RATE_THIS_LEVEL".Get();
        dialog.UseNegativeButton = true;
        dialog.OnPositiveButtonClicked = _ => dialog.Send().Forget();
        dialog.OnNegativeButtonClicked = _ => dialog.Cancel();
        return dialog;
    }

    protected override Node[] Extras() => [stars.Node.AlignSelf(Align.Center)];

    void Cancel()
    {
        if (request == null)
            Close();
        else
            request.Cancel();
    }

    async Task Send()
    {
        if (request != null)
            return;

        // Linked to Lifetime, so the request ends with the dialog as well as through the cancel
        // button.
        request = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        IsPositiveButtonSpinning = true;
        Log.Info($"Rated {stars.Rating}/10");
        try
        {
            var summary = await Api.Post<LevelRating>($"/levels/{levelId}/ratings", new { rating = stars.Rating }, request.Token);
            onLevelRated.Invoke(summary);
            Toast.Enqueue(Toast.Status.Success, "TOAST_SUCCESSFULLY_RATED_LEVEL".Get());
        }
        catch (OperationCanceledException) when (IsAlive)
        {
            // The filter requires a living dialog, so a cancellation that comes from the dialog's
            // own end shows no toast.
            Toast.Enqueue(Toast.Status.Success, "TOAST_RATING_CANCELLED".Get());
        }
        catch (RequestException error)
        {
            Log.Warning($"Could not rate the level. {error.Message}");
            Toast.Next(Toast.Status.Failure, "TOAST_COULD_NOT_RATE_LEVEL".Get());
        }
        finally
        {
            // Closes after success, cancellation and failure alike, unless the dialog is already
            // gone.
            if (IsAlive)
                Close();
        }
    }
}
