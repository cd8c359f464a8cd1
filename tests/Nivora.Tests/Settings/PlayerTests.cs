/*
 * Checks what the player's settings, one-time flags and login token do over restarts, on a full
 * disk, after damage to the database and on a first start. The tests run on SettingsOnly, an
 * engine that initializes the player and opens no screen. Its Restart stops the engine, optionally
 * lets the test touch the files, and initializes the player again from what is left on disk.
 */
using System.Globalization;
using System.Text;
using Nivora.Gameplay;

namespace Nivora.Tests.Settings;

public sealed class PlayerTests
{
    [Fact]
    public void Settings_and_flags_last_over_a_restart()
    {
        using var app = new SettingsOnly();
        Assert.True(Context.Player.ShouldMigrate);
        Assert.Equal(("", "none", GraphicsQuality.Ultra), (Settings.PlayerId, Settings.HitSound, Settings.GraphicsQuality));
        Settings.GraphicsQuality = GraphicsQuality.Low;
        Settings.BaseNoteOffset = 0.123f;
        Settings.EnabledMods = [Mod.FlipX, Mod.Hard];
        // Click alone is given a colour. After the restart its alpha of 0.5 is gone, and
        // CDragHead, which was not in the dictionary, has its default colour.
        Settings.NoteFillColors = new() { [NoteType.Click] = new Color(1, 0, 0, 0.5f) };
        // There is no such language, so the restart has to bring the setting back to 0 instead of
        // keeping 999.
        Settings.Language = 999;
        Assert.True(Context.Player.ShouldOneShot("once"));
        Context.Player.SetTrigger("trigger");

        app.Restart();

        Assert.False(Context.Player.ShouldMigrate);
        Assert.Equal((2, 0), (Settings.TotalLaunches, Settings.Language));
        Assert.Equal((GraphicsQuality.Low, 0.123f), (Settings.GraphicsQuality, Settings.BaseNoteOffset));
        Assert.Equal([Mod.FlipX, Mod.Hard], Settings.EnabledMods);
        Assert.Equal(new Color(1, 0, 0), Settings.NoteFillColors[NoteType.Click]);
        Assert.Equal("#39E59E", Settings.NoteFillColors[NoteType.CDragHead].ColorToString());
        Assert.False(Context.Player.ShouldOneShot("once"));
        // Asking with clear set uses the trigger up, and the second restart shows that this was
        // stored too.
        Assert.True(Context.Player.ShouldTrigger("trigger", clear: true));

        app.Restart();
        Assert.False(Context.Player.ShouldTrigger("trigger", clear: false));
    }

    [Fact]
    public void Only_the_disk_may_refuse_a_settings_save_quietly()
    {
        using var app = new SettingsOnly(host => host.Disk ??= SmallDisk.Mount(host.Folders.Data, megabytes: 8));
        // A full disk makes SaveSettings return without an exception and leaves the save waiting
        // until SaveWaiting succeeds. A disposed database is a different failure and must throw.
        app.Host.Disk!.Fill();
        Settings.BaseNoteOffset = 0.25f;
        Context.Player.SaveSettings();
        Assert.True(Context.Player.HasWaitingSaves);
        app.Host.Disk.Free();
        Assert.True(Context.Player.SaveWaiting());

        Context.Database.Dispose();
        Assert.Throws<ObjectDisposedException>(Context.Player.SaveSettings);
    }

    [Fact]
    public void The_token_is_in_no_file_and_signing_out_voids_the_snapshots()
    {
        const string Token = "header.payload.signature";
        using var app = new SettingsOnly();
        Settings.LoginToken = Token;
        Context.Player.SaveSettings();
        app.Restart();
        Assert.Equal(Token, Settings.LoginToken);
        Context.Database.Close();
        // Latin-1 turns each byte into one character, so the ASCII token would be found even
        // inside a binary file. The database is closed first, so that the files are at rest when
        // they are read.
        Assert.All(Directory.GetFiles(app.Home), file => Assert.DoesNotContain(Token, File.ReadAllText(file, Encoding.Latin1)));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Join(app.Home, "login.key")));

        Settings.LoginToken = null;
        Context.Player.SaveSettings();
        // The damaged file forces a rollback to a snapshot. The token was saved earlier, so a null
        // afterwards shows that no older snapshot brought it back.
        app.Restart(whileClosed: () => File.WriteAllText(Path.Join(app.Home, DatabaseFile.Name), "damaged"));

        Assert.True(app.HasLogged("Rollback success"));
        Assert.Null(Settings.LoginToken);
    }

    [Theory]
    [InlineData("ja-JP", Language.Japanese)]
    [InlineData("zh-Hans-HK", Language.SimplifiedChinese)]
    [InlineData("zh-TW", Language.TraditionalChinese)]
    [InlineData("pt-BR", Language.BrazilianPortuguese)]
    [InlineData("fi-FI", Language.English)]
    public void The_first_language_is_the_systems_if_the_game_has_it(string system, Language expected)
    {
        using var app = new SettingsOnly(host => host.Device.Language = CultureInfo.GetCultureInfo(system));
        Assert.Equal(expected, (Language)Settings.Language);
    }

    /// <summary>
    /// This is looked up at each use, because a restart initializes the player anew and a kept
    /// reference could show the old settings.
    /// </summary>
    static LocalPlayerSettings Settings => Context.Player.Settings;

    sealed class SettingsOnly : TestEngine
    {
        public SettingsOnly(Action<TestHost>? prepare = null) : base(prepare) => Context.Player.Initialize();

        public void Restart(Action? whileClosed = null)
        {
            Step(1);
            StopEngine();
            whileClosed?.Invoke();
            StartEngine(prepare: null);
            Context.Player.Initialize();
        }
    }
}
