using Nivora.Adventure.Characters;
using Nivora.Levels;

namespace Nivora.Core.Settings;

public sealed partial class Player
{
    void LoadSettings()
    {
        settings = Context.Database.Read(database =>
        {
            if (!database.CollectionExists(LocalPlayerSettings.Collection))
                Log.Warning("Cannot find 'settings' collections");
            return database.GetCollection<LocalPlayerSettings>(LocalPlayerSettings.Collection).FindAll().FirstOrDefault();
        });

        ShouldMigrate = settings is null;
        if (settings is null)
        {
            Log.Warning("First time startup. Initializing settings...");
            settings = OpenLegacy().InitializeSettings();
        }
        else
        {
            settings.LoginToken = Vault.Unseal(settings.SealedLoginToken);
        }

        FillDefaults();
        settings.TotalLaunches++;
        // At the start a disk that refuses it is told, and the start tried again.
        WriteSettings();
    }

    void FillDefaults()
    {
        Settings.NoteRingColors = DefaultNoteColors.Ring().WithOverrides(Settings.NoteRingColors);
        Settings.NoteFillColors = DefaultNoteColors.Fill().WithOverrides(Settings.NoteFillColors);
        Settings.NoteFillColorsAlt = DefaultNoteColors.FillAlt().WithOverrides(Settings.NoteFillColorsAlt);

        // These two are saved together with their effect, by the save that ends the load.
        if (Settings.PerformedOneShots.Add(StringKey.ResetGraphicsQuality))
            Settings.GraphicsQuality = GetDefaultGraphicsQuality();
        if (Settings.PerformedOneShots.Add(StringKey.ChooseMenuTransitions))
            Settings.UseMenuTransitions = Settings.GraphicsQuality > GraphicsQuality.Medium;
    }

    void ValidateData()
    {
        if (!((Language)Settings.Language).IsSupported())
            Settings.Language = (int)Language.English;

        Context.Database.Write(database =>
        {
            database.GetCollection("level_records").DeleteMany("$.LevelId = null");
            var characters = database.GetCollection<CharacterMeta>("characters");
            if (characters.FindById(BuiltInData.DefaultCharacterId) is null)
                characters.Insert(BuiltInData.DefaultCharacterMeta);
        });
    }
}
