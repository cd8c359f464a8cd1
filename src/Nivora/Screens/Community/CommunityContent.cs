using Nivora.Levels;
using Nivora.Levels.Online;

namespace Nivora.Screens.Community;

/// <summary>How the community screens get and present what they show.</summary>
static class CommunityContent
{
    /// <summary>Waits under the spinner. A failure gives null, and a dialog whose button leads back.</summary>
    public static async Task<T?> Fetch<T>(Func<Task<T>> request) where T : class
    {
        try
        {
            return await SpinnerOverlay.During(request);
        }
        catch (RequestException error)
        {
            Log.Exception(error);
            Dialog.PromptGoBack("DIALOG_COULD_NOT_CONNECT_TO_SERVER".Get());
            return null;
        }
    }

    public static LevelView ToView(this OnlineLevel level, LevelType type = LevelType.User) =>
        new(level.ToLevel(type), DisplayOwner: true);
}
