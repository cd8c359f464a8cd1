namespace Nivora.Core.Hub;

public static partial class Context
{
    /// <summary>The game's folder in Android's storage.</summary>
    public const string AndroidFolderName = "Nivora";

    /// <summary>The last API level at which a game may keep its files in the shared storage.</summary>
    public const int LastSharedStorageVersionCode = 29;

    /// <summary>What ships with the game. Read only.</summary>
    public static string AssetsPath => App.Current.Host.Folders.Assets;

    /// <summary>The database, its snapshots and the start-up log.</summary>
    public static string PersistentDataPath => App.Current.Host.Folders.Data;

    /// <summary>The player's own levels and incoming packages.</summary>
    public static string UserDataPath =>
        IsAndroid ? Path.Join(GetAndroidStoragePath(), AndroidFolderName) : App.Current.Host.Folders.Levels;

    /// <summary>Whatever can be made or fetched again.</summary>
    public static string CachePath => App.Current.Host.Folders.Cache;

    /// <summary>Where a shared picture is saved, for the player to find.</summary>
    public static string PicturesPath => App.Current.Host.Folders.Pictures;

    public static bool IsAndroid => Device.Kind == DeviceKind.Android;
    public static bool IsIos => Device.Kind == DeviceKind.Ios;

    /// <summary>The API level on Android, else -1.</summary>
    public static int AndroidVersionCode => Device.AndroidVersionCode;

    /// <summary>The system's own audio buffer size, from before the settings changed it.</summary>
    public static int DefaultDspBufferSize => Own.DefaultDspBufferSize;

    public static Distribution Distribution => Deployment.Current.Distribution
        ?? throw new InvalidOperationException("Unknown application identifier: " + Deployment.Current.ApplicationIdentifier);

    static IDevice Device => App.Current.Host.Device;

    /// <summary>Where Android lets the game keep the player's files; null if it will not say.</summary>
    public static string? GetAndroidStoragePath() =>
        AndroidVersionCode > LastSharedStorageVersionCode ? PersistentDataPath : GetAndroidLegacyStoragePath();

    public static string? GetAndroidLegacyStoragePath()
    {
        try
        {
            return Device.LegacyStoragePath;
        }
        catch (IOException error)
        {
            Log.Error("Could not get Android storage path: " + error.Message);
            return null;
        }
    }

    /// <summary>Plays a haptic pattern on iOS, if the player has left it on for the menus or for hits.</summary>
    public static void Haptic(HapticType type, bool menu)
    {
        if (IsIos && (menu ? Player.Settings.MenuTapticFeedback : Player.Settings.HitTapticFeedback))
            Device.PlayHaptic(type);
    }

    /// <summary>Lets the screen turn to both landscape sides, or keeps it where it is.</summary>
    public static void SetAutoRotation(bool autoRotation) => Device.SetAutoRotation(autoRotation);

    /// <summary>On Android, gives the audio output the buffer size of the settings, or back the one it started with.</summary>
    public static void UpdateAudioBufferSize()
    {
        var wanted = Player.Settings.AndroidDspBufferSize;
        if (IsAndroid)
            Device.AudioBufferSize = wanted > 0 ? wanted : DefaultDspBufferSize;
    }

    public static void UpdateGraphicsQuality()
    {
        float? scale = Player.Settings.GraphicsQuality switch
        {
            GraphicsQuality.VeryLow => 0.3f,
            GraphicsQuality.Low => 0.5f,
            GraphicsQuality.Medium => 0.7f,
            GraphicsQuality.High or GraphicsQuality.Ultra => 1,
            _ => null,
        };
        if (scale is { } factor)
            App.Current.Host.RenderScale = factor;
    }

    /// <summary>Whether screens change behind a plain cover instead of moving.</summary>
    public static bool ShouldDisableMenuTransitions() =>
        App.Current.Scenes.ActiveName == SceneNames.Navigation && !Player.Settings.UseMenuTransitions;
}
