using System.Globalization;
using System.Runtime.InteropServices;
using Nivora.Engine.Audio;

namespace Nivora.Engine.Platform;

/// <summary>The things that only some devices have. The defaults are a desktop's answers: a quiet "none".</summary>
public interface IDevice
{
    DeviceKind Kind => DeviceKind.Desktop;
    string OperatingSystem => RuntimeInformation.OSDescription;
    string Model => $"Desktop {RuntimeInformation.OSArchitecture}";
    CultureInfo Language => CultureInfo.CurrentUICulture;

    /// <summary>In megahertz; 0 where it is not known.</summary>
    int ProcessorFrequency => 0;

    /// <summary>The API level on Android, else -1.</summary>
    int AndroidVersionCode => -1;

    /// <summary>The shared storage folder that Android let the game use before API level 30.</summary>
    /// <exception cref="IOException">The system would not tell.</exception>
    string? LegacyStoragePath => null;

    bool HasHeadset => false;

    /// <summary>
    /// Where the system puts the files that the player opens with the game, as iOS does. They may not exist yet.
    /// </summary>
    IReadOnlyList<string> InboxFolders => [];

    INativeAudio? NativeAudio => null;

    /// <summary>The frames in a block of the audio output. Only a phone lets the game choose.</summary>
    int AudioBufferSize { get => 0; set { } }

    void PlayHaptic(HapticType type) { }

    void Vibrate(TimeSpan duration) { }

    void SetAutoRotation(bool enabled) { }

    /// <summary>Ends with the name of the store's error, or with null. The store may show nothing.</summary>
    Task<string?> RequestStoreReview() => Task.FromResult<string?>(null);

    /// <summary>Names the signed-in player in crash reports; null for nobody.</summary>
    void SetCrashReportUser(string? id, string? name) { }

    void LeaveBreadcrumb(string message) { }
}
