/*
 * Answers device queries from properties that a test sets, and records calls as lists, a count or
 * the last value given. Each engine start builds a new host and with it a new device, so a restart
 * drops both unless the host's prepare action sets them again.
 */
using System.Globalization;

namespace Nivora.Testing;

/// <summary>A device that can be made to look like a phone, and remembers what it was asked to do.</summary>
public sealed class TestDevice : IDevice
{
    public DeviceKind Kind { get; set; }
    public CultureInfo Language { get; set; } = TestLanguage.Culture;
    /// <summary>
    /// Worked out on each read: while the stored value is negative, an Android device reports 33
    /// and others report -1, whichever order the properties are set in.
    /// </summary>
    public int AndroidVersionCode { get => field < 0 && Kind == DeviceKind.Android ? 33 : field; set; } = -1;
    public string? LegacyStoragePath { get; set; }
    public string? StoreReviewError { get; set; }
    public bool HasHeadset { get; set; }
    public IReadOnlyList<string> InboxFolders { get; set; } = [];
    public INativeAudio? NativeAudio { get; set; }
    public int AudioBufferSize { get; set; } = 512;
    public bool RotatesFreely { get; private set; } = true;
    public int StoreReviewRequests { get; private set; }
    public string? CrashReportUser { get; private set; }
    public List<HapticType> Haptics { get; } = [];
    public List<TimeSpan> Vibrations { get; } = [];

    public void PlayHaptic(HapticType type) => Haptics.Add(type);

    public void Vibrate(TimeSpan duration) => Vibrations.Add(duration);

    public void SetAutoRotation(bool enabled) => RotatesFreely = enabled;

    public Task<string?> RequestStoreReview()
    {
        StoreReviewRequests++;
        // Already completed, so awaiting it needs no further frame.
        return Task.FromResult(StoreReviewError);
    }

    public void SetCrashReportUser(string? id, string? name) => CrashReportUser = id;
}
