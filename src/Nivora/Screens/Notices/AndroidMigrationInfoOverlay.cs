namespace Nivora.Screens.Notices;

/// <summary>Tells a returning player that the levels folder has moved, as it did with Android 11.</summary>
public sealed class AndroidMigrationInfoOverlay : NoticeOverlay<AndroidMigrationInfoOverlay>
{
    /// <summary>Ends once the player has read it.</summary>
    public static Task Show() => InScene.Ask("ANDROID_MIGRATION_INFO_TEXT".Get()
        .Replace("%OLD_DIR%", Markup.Escape($"{Context.GetAndroidLegacyStoragePath()}/{Context.AndroidFolderName}"))
        .Replace("%NEW_DIR%", Markup.Escape(Context.UserDataPath)));

    protected override Node[] Buttons() => [AgreeButton("ANDROID_MIGRATION_INFO_UNDERSTOOD")];
}
