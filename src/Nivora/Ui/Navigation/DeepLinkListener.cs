namespace Nivora.Ui.Navigation;

/// <summary>
/// Publishes the link that the game was started with, and every link that arrives later. It is kept across scenes, so that
/// none is missed during a play.
/// </summary>
public sealed class DeepLinkListener : SingletonComponent<DeepLinkListener>
{
    public Event<string> OnDeepLinkReceived { get; } = new();

    public void URLOpened(string url)
    {
        Log.Info("URL received: " + url);
        OnDeepLinkReceived.Invoke(url);
    }

    protected override void Start()
    {
        App.Current.LinkReceived.AddListener(URLOpened);
        if (App.Current.Host.LaunchLink is { } link)
            URLOpened(link);
    }
}
