namespace Nivora.Core.Hub;

/// <summary>
/// Where the whole game finds its services and shared state. Every member reads through to the running game, and each
/// area adds its own in a file beside this one.
/// </summary>
public static partial class Context
{
    public const string VersionName = "2.1.1";

    /// <summary>The client version that goes with uploaded records.</summary>
    public const int VersionCode = 107;

    public const string OfficialAccountId = "nivora";
    public const int ReferenceWidth = Display.Width;
    public const int ReferenceHeight = Display.Height;
    public const int LevelThumbnailWidth = 576;
    public const int LevelThumbnailHeight = 360;
    public const int CollectionThumbnailWidth = 576;
    public const int CollectionThumbnailHeight = 216;

    static HubState Own => App.Current.State<HubState>();

    public static Player Player => Own.Player;
    public static LocalDatabase Database => Own.Database;
    public static InitializationState InitializationState => Own.InitializationState;

    /// <summary>Start-up has finished. A play waits for it.</summary>
    public static bool IsInitialized
    {
        get => Own.IsInitialized;
        set => Own.IsInitialized = value;
    }

    /// <summary>A scene is about to be left for another: (previous, next).</summary>
    public static Event<string, string> PreSceneChanged => Own.PreSceneChanged;

    /// <summary>The next scene has taken over and its objects have woken: (previous, next).</summary>
    public static Event<string, string> PostSceneChanged => Own.PostSceneChanged;

    public static Event OnApplicationInitialized => Own.OnApplicationInitialized;
    public static Event OnLanguageChanged => Own.OnLanguageChanged;

    /// <summary>Carries the new offline flag.</summary>
    public static Event<bool> OnOfflineModeToggled => Own.OnOfflineModeToggled;

    public static bool IsOffline() => Own.IsOffline;

    public static bool IsOnline() => !Own.IsOffline;

    /// <summary>
    /// Offline mode is the player's choice and lasts for this run only. A game whose deployment names no service stays in it.
    /// </summary>
    public static void SetOffline(bool offline)
    {
        Own.IsOffline = offline || !Deployment.Current.HasService;
        OnOfflineModeToggled.Invoke(Own.IsOffline);
    }

    /// <summary>Before the menus exist: nothing has yet been built for either mode.</summary>
    internal static void StartOffline() => Own.IsOffline = true;

    sealed class HubState : IDisposable
    {
        public readonly Player Player = new();
        public readonly LocalDatabase Database = new(PersistentDataPath, () => Clock.UtcNow);
        public readonly InitializationState InitializationState = new();
        public readonly Event<string, string> PreSceneChanged = new();
        public readonly Event<string, string> PostSceneChanged = new();
        public readonly Event OnApplicationInitialized = new();
        public readonly Event OnLanguageChanged = new();
        public readonly Event<bool> OnOfflineModeToggled = new();
        public readonly int DefaultDspBufferSize = Device.AudioBufferSize;
        public bool IsInitialized;
        public bool IsOffline;

        public void Dispose() => Database.Dispose();
    }
}
