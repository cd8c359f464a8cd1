using Nivora.Core.Settings.Legacy;
using Nivora.Levels;

namespace Nivora.Core.Settings;

/// <summary>Owns the settings document: loads it, saves it, and keeps one-shot flags and triggers in it.</summary>
public sealed partial class Player
{
    LocalPlayerSettings? settings;
    bool areSettingsWaiting;

    public LocalPlayerSettings Settings => settings ?? throw new InvalidOperationException("The settings are not loaded yet.");

    /// <summary>The settings were created at this start, so the previous version's level records are still to be moved.</summary>
    public bool ShouldMigrate { get; private set; }

    public string? Id => Settings.PlayerId;

    static LoginTokenVault Vault => new(Context.PersistentDataPath);

    public void Initialize()
    {
        LoadSettings();
        ValidateData();
    }

    /// <summary>
    /// Never fails for the disk: the settings stay in memory and wait, with the records whose own save failed, for the next
    /// save that succeeds, which <see cref="WaitingSaves"/> tries again and again.
    /// </summary>
    public void SaveSettings()
    {
        _ = Settings;
        areSettingsWaiting = !Log.GuardSave(WriteSettings, "the settings");
        if (!areSettingsWaiting)
            Context.Database.SaveUnsavedRecords();
    }

    /// <summary>Whether the disk refused settings or records that are still to be written.</summary>
    public bool HasWaitingSaves => areSettingsWaiting || Context.Database.HasUnsavedRecords();

    /// <summary>Writes whatever waits, if anything does. A refusal of the disk only logs.</summary>
    /// <returns>Whether nothing waits any more.</returns>
    public bool SaveWaiting()
    {
        if (areSettingsWaiting)
            SaveSettings();
        else
            Context.Database.SaveUnsavedRecords();
        return !HasWaitingSaves;
    }

    /// <exception cref="IOException">The disk refused it.</exception>
    void WriteSettings()
    {
        if (Settings.LoginToken is null)
            Vault.DestroyKey();
        Settings.SealedLoginToken = Settings.LoginToken is { } token ? Vault.Seal(token) : null;

        Context.Database.Write(database =>
        {
            var stored = database.GetCollection<LocalPlayerSettings>(LocalPlayerSettings.Collection);
            stored.DeleteAll();
            stored.Insert(Settings);
        });
    }

    /// <summary>True only the first time that it is asked for a key on this device.</summary>
    public bool ShouldOneShot(string key)
    {
        var isFirst = Settings.PerformedOneShots.Add(key);
        if (isFirst)
            SaveSettings();
        return isFirst;
    }

    public void ClearOneShot(string key)
    {
        Settings.PerformedOneShots.Remove(key);
        SaveSettings();
    }

    public void SetTrigger(string key)
    {
        Settings.SetTriggers.Add(key);
        SaveSettings();
    }

    public bool ShouldTrigger(string key, bool clear)
    {
        var isSet = Settings.SetTriggers.Contains(key);
        if (clear)
            ClearTrigger(key);
        return isSet;
    }

    public void ClearTrigger(string key)
    {
        if (Settings.SetTriggers.Remove(key))
            SaveSettings();
    }

    /// <summary>Whether a developer is signed in. The name alone proves nothing: it is stored at every attempt.</summary>
    public bool ShouldEnableDebug() => Context.OnlinePlayer.IsAuthenticated && Deployment.Current.DeveloperIds.Contains(Id);

    public static GraphicsQuality GetDefaultGraphicsQuality()
    {
        if (!Context.IsAndroid)
            return GraphicsQuality.Ultra;

        Log.Info("Processor count: " + Environment.ProcessorCount);
        Log.Info("Processor frequency: " + App.Current.Host.Device.ProcessorFrequency);
        return GraphicsQuality.Medium;
    }

    /// <summary>Moves the previous version's per-level records into the records of the loaded levels.</summary>
    public async Task Migrate()
    {
        // Long enough for the line that announces it to be seen.
        await Wait.Frames(30);
        try
        {
            var legacy = OpenLegacy();
            foreach (var level in Context.LevelManager.LoadedLocalLevels.Values)
            {
                if (legacy.CopyRecord(level.Meta, level.Record))
                    level.SaveRecord();
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    static LocalPlayerLegacy OpenLegacy() => new(KeyValueStore.Load(Context.PersistentDataPath), Deployment.Current);
}
