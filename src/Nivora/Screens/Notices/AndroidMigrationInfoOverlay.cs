namespace Nivora.Screens.Notices;

/// <summary>Tells a returning player that the levels folder has moved, as it did with Android 11.</summary>
public sealed class AndroidMigrationInfoOverlay : NoticeOverlay<AndroidMigrationInfoOverlay>
{
    /// <summary>The last API level with the old folder.</summary>
    public const int LastLegacyVersionCode = 29;

    /// <summary>Ends once the player has read it.</summary>
    public static Task Show() => InScene.Ask("ANDROID_MIGRATION_INFO_TEXT".Get()
        .Replace("%OLD_DIR%", Markup.Escape($"{App.Current.Host.Device.LegacyStoragePath}/Nivora"))
        .Replace("%NEW_DIR%", Markup.Escape(Context.UserDataPath)));

    protected override Node[] Buttons() => [AgreeButton("ANDROID_MIGRATION_INFO_UNDERSTOOD")];
}
