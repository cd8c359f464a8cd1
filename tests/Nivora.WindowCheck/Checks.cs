/*
 * Runs the built program as a separate process and checks it from outside, through its log, its
 * pictures and the files it leaves. Each check creates a RealGame with a folder name of its own
 * and drives it with a Newcomer or a Lockstep player, or, for the preview, directly. A Lockstep
 * lives in an inner block, so that it is disposed while the game object still exists. Steps wait
 * for a log line or a text on screen before the next one, so their order matters.
 */
using System.Diagnostics;
using System.IO.Compression;
using Nivora.Screens.LevelSelection;
using Nivora.Screens.Preparation;

namespace Nivora.WindowCheck;

/// <summary>What only the real program in a real window can show. The game itself is tested on the test host.</summary>
sealed class Checks(string program)
{
    public void ANewPlayerCalibratesAndHitsNotesWithoutOpenGl()
    {
        using var game = new RealGame(program, "first-launch");
        var player = new Newcomer(game);
        game.Start(withOpenGl: false);
        game.WaitForLog("Drawing with the processor on ");
        game.WaitForLog("; no audio device");

        player.Calibrate();
        player.PlayFirstLesson();
        // Playing through is not enough: a result of 0 means that none of the clicks counted, and
        // the check fails.
        if (player.LeaveTutorial() == 0)
            throw game.Failure("No click has hit a note");

        game.EnterMainMenu();
        game.Close();
        // Runs after the game has closed, as in the check of links below.
        game.CheckLinkRegistration();
    }

    /// <summary>The preview player beside the game plays a level with a storyboard, round and round.</summary>
    public void AnAuthorWatchesAShippedLevelInThePreviewPlayerForAMinute()
    {
        using var preview = new RealGame(PreviewBeside(program), "preview");
        // The level goes into the preview's own home folder, as the player watches the folder it
        // plays from and the packed file in the repository must stay untouched.
        var level = Path.Join(preview.Home, "Ecstatic");
        ZipFile.ExtractToDirectory(Path.Join(TestHost.Repository, "assets", "levels", "io.nivora.ecstatic.nivoralevel"), level);

        preview.StartOn(level);
        preview.WaitForLog("Enabling file watcher on");
        Thumbnail? before = null;
        // Compares each picture with the first one taken, not with the one before it, so slow
        // movement adds up until it passes the threshold. The first picture is compared with
        // itself and cannot pass.
        preview.WaitForPicture("playing", picture => (before ??= picture).DifferenceFrom(picture) > MovedPicture);
        preview.KeepsRunningFor(TimeSpan.FromMinutes(1));
        // Takes a new first picture after the minute. Against the old one, a display that had
        // frozen in the meantime would still look as if it had moved.
        before = null;
        preview.WaitForPicture("a minute on", picture => (before ??= picture).DifferenceFrom(picture) > MovedPicture);
        preview.Close();
    }

    /// <summary>
    /// Without a service, a link to a level on the device opens its preparation, from a second start and, where the program
    /// registers itself, from the desktop's opener, with the program in a folder whose name has a space and letters beyond ASCII.
    /// </summary>
    public void ALinkOpensAnInstalledLevelWithoutAServiceFromASecondStartAndFromTheDesktop()
    {
        // The awkward path matters for the desktop's opener, which has to start the program from
        // its registration without splitting the name at the space.
        using var game = new RealGame(CopiedToAnAwkwardFolder(program), "links");
        using (var player = new Lockstep(game))
        {
            game.WaitForLog("No game service is set up");
            player.EnterMainMenu();
            player.FollowLink("nivora://levels/io.nivora.ecstatic");
            player.GoBack();
            // Where the program does not register itself, the desktop has nothing to open the link
            // with, so only the second start is checked.
            if (game.RegistersLinks)
            {
                player.FollowLink("nivora://levels/io.nivora.8bit_adventurer", fromDesktop: true);
                player.GoBack();
            }
        }
        game.Close();
        game.CheckLinkRegistration();
    }

    public void ATierIsChosenByWheelAndDragAndDownloadedFromTheService()
    {
        using var game = new RealGame(program, "tiers");
        using (var player = new Lockstep(game, signedIn: true))
        {
            player.EnterMainMenu();
            player.Open("MAIN_TIERS".Get());
            player.TurnWheelDown(notches: 2, logged: "Selected tier Nocturne");
            // Start replaces Download once the tier's levels are there, so waiting for it is
            // waiting for the download. Only then is another tier dragged into place.
            player.Press("GAME_PREP_DOWNLOAD".Get(), shown: "GAME_PREP_START".Get());
            player.Drag(by: new Vector2(0, -400), logged: "Selected tier Sonata");
            player.GoBack();
        }
        game.Close();
    }

    public void WhatTheServiceCannotGiveLeadsBackAndATierThisGameCannotPlayIsLeftOut()
    {
        const string Season = "GET /seasons/alpha";
        // Both tiers below contain this same stage, so the criterion is all that tells the
        // playable one from the other.
        const string Stage = """{ "uid": "a.stage", "title": "Only Stage", "charts": [{ "type": "hard", "difficulty": 7 }] }""";
        using var game = new RealGame(program, "refusals");
        // The failed request is expected twice, by the game's log check and by the player, because
        // the fault below is deliberate.
        game.ExpectError("/training: status 503");
        using (var player = new Lockstep(game, signedIn: true))
        {
            player.EnterMainMenu();
            player.ExpectError("/training");
            // The fault lasts as long as the block. The dialog has to be answered and the main
            // menu reached inside it, before the service answers normally again.
            using (player.ServiceFaults.Fail("/training", 503))
            {
                player.Open("TRAINING_TITLE".Get(), loaded: "DIALOG_COULD_NOT_CONNECT_TO_SERVER".Get());
                player.Press("DIALOG_OK".Get(), shown: "MAIN_TIERS".Get());
            }

            // With two dollar signs single braces are plain JSON and only {{Stage}} is filled in.
            // Lucky carries the criterion "luck", Solo has none, and the screen counts as loaded
            // once Solo is shown.
            using (player.ServiceFaults.Answer(Season, $$"""
                { "tiers": [{ "tier": { "name": "Lucky", "stages": [{{Stage}}], "criteria": [{ "name": "luck" }] } },
                    { "tier": { "name": "Solo", "stages": [{{Stage}}] } }] }
                """))
            {
                player.Open("MAIN_TIERS".Get(), loaded: "Solo");
                player.GoBack();
            }
            // The only tier has the same criterion, so nothing playable is left and the screen
            // must say so and lead back instead of staying empty.
            using (player.ServiceFaults.Answer(Season, """{ "tiers": [{ "tier": { "criteria": [{ "name": "luck" }] } }] }"""))
            {
                player.Open("MAIN_TIERS".Get(), loaded: "TIER_SEASON_UNUSABLE".Get());
                player.Press("DIALOG_OK".Get(), shown: "MAIN_TIERS".Get());
            }
        }
        game.Close();
    }

    public void ACharacterIsDownloadedAndDressesTheMenusAndALockedOneShowsItsQuest()
    {
        using var game = new RealGame(program, "characters");
        using (var player = new Lockstep(game, signedIn: true))
        {
            player.EnterMainMenu();
            player.Open("MAIN_CHARACTERS".Get(), loaded: "CHARACTER_ILLUSTRATOR".Get());
            player.Press(Icon.ArrowLeft, logged: "Played audio character_orlanne");
            player.Press(Icon.ArrowLeft);
            // The unlock button is offered on a character that is still locked, here two steps to
            // the left of the first one shown.
            player.Press("CHARACTER_UNLOCK".Get(), shown: "QUEST_TITLE".Get());
            player.Press(Icon.X);
            player.GoBack();
        }
        game.Close();
    }

    public void AnEventShowsItsObjectivesAndLeadsToItsLevel()
    {
        const double CoverFadeTime = 3;
        using var game = new RealGame(program, "events");

        // xdg-open finds no browser that it can start, and says so.
        game.Environment["BROWSER"] = "false";
        using (var player = new Lockstep(game, signedIn: true))
        {
            player.EnterMainMenu();
            // The event's cover fades in after the texts are there, so the player lets 3 seconds
            // pass before it goes on.
            player.Open("MAIN_EVENTS".Get(), loaded: "EVENT_PERIOD".Get(), settling: CoverFadeTime);
            player.Press("EVENT_OBJECTIVES".Get(), shown: "QUEST_TITLE".Get());
            player.Press(Icon.X);
            player.PressWithoutABrowser("EVENT_DETAILS".Get());
            player.Open("EVENT_ENTER".Get());
            // The first step leaves the level and the second leaves the events.
            player.GoBack();
            player.GoBack();
        }
        game.Close();
    }

    public void ASettingIsTypedInAndSaved()
    {
        using var game = new RealGame(program, "settings");
        using (var player = new Lockstep(game))
        {
            game.WaitForLog("Drawing with OpenGL");
            player.EnterMainMenu();
            player.Open("MAIN_SETTINGS".Get());
            // 0.125 is an eighth, which a float holds exactly, so the saved value can be compared
            // without a tolerance.
            player.TypeBeside("SETTINGS_BASE_NOTE_OFFSET".Get(), "0.125");
            player.GoBack();
        }

        // Starts the program again on the same home folder with a link, which must turn up in the
        // log.
        game.StartAgain(link: "nivora://levels/handed.over");
        game.WaitForLog("nivora://levels/handed.over");
        game.Close();

        using var reader = new TestEngine();
        // The settings are read from a copy in the test engine's home. The copy has to come before
        // Initialize, which loads the player, or the check would see defaults.
        RealGame.CopyData(game.Home, reader.Home);
        Context.Player.Initialize();
        if (Context.Player.Settings.BaseNoteOffset != 0.125f)
            throw game.Failure($"The offset was saved as {Context.Player.Settings.BaseNoteOffset}");
    }

    public void APlayerSignsInAndGoesRoundTheCommunityAndTheProfile()
    {
        using var game = new RealGame(program, "online");
        using (var player = new Lockstep(game, online: true))
        {
            game.WaitForLog("Drawing with OpenGL");
            player.EnterMainMenu();
            player.Open("PROFILE_WIDGET_NOT_SIGNED_IN".Get());
            player.SignIn();

            player.Open("MAIN_COMMUNITY".Get());
            player.Open("COMMUNITY_HOME_GETTING_STARTED".Get());
            player.GoBack();
            player.FollowLink("nivora://levels/sora_iro.neon_boulevard");
            player.GoBack();
            // The step before this one leaves the level opened by the link, this one leaves the
            // community, so that the profile is opened from the main menu.
            player.GoBack();

            player.OpenAccount();
            player.OpenAndWaitOutToast("PROFILE_SIGN_OUT".Get());
        }

        game.Close();
    }

    /// <summary>On the third start the list also has a tip to give, which must wait for the player rather than take a click.</summary>
    public void AReturningPlayersFirstClickInFreePlayOpensTheLevel()
    {
        // Each pair holds the delay of the click in seconds and whether there is a service. The
        // short delays try the click early after arrival, the long one when the tip could be
        // showing.
        foreach (var (after, online) in ((double, bool)[])[(0.09, false), (0.7, false), (2.5, true)])
        {
            using var game = new RealGame(program, $"free-play-{after}");
            using (var player = new Lockstep(game, online, settings: settings =>
                   {
                       settings.TotalLaunches = 1;
                       // Forgetting that the tip was given makes it due again.
                       settings.PerformedOneShots.Remove(StringKey.LongPressToDeleteTip);
                   }))
            {
                player.EnterMainMenu();
                player.ClickOnArrival("LEVEL_SELECT_TITLE".Get(), LevelSelectionScreen.Id, "Tutorial", after, GamePreparationScreen.Id);
                // The level is checked with the service, which must still be there to answer.
                if (online)
                    game.WaitForLog("Remote version:");
                // Closed inside the player's block, unlike in the other checks with a Lockstep,
                // because the service goes with the player.
                game.Close();
            }
        }
    }

    /// <summary>The account of an earlier online start is of no use without a service, and waits for one.</summary>
    public void WithoutAServiceNobodyIsSignedInAndTheCharactersSayThatTheGameIsOffline()
    {
        using var game = new RealGame(program, "service-gone");
        using (var player = new Lockstep(game, signedIn: true, serviceGone: true))
        {
            game.WaitForLog("No game service is set up");
            player.EnterMainMenu();
            player.Press("MAIN_CHARACTERS".Get(), shown: "DIALOG_OFFLINE_FEATURE_NOT_AVAILABLE".Get());
            player.Press("DIALOG_OK".Get(), shown: "PROFILE_WIDGET_NOT_SIGNED_IN".Get());
            // The pattern matches as soon as there is one such line and reports the first. Without
            // a service the game must not even try to fetch the catalogue.
            if (game.LinesWith("Requested catalog") is [var request, ..])
                throw game.Failure($"It asked for the catalogue: {request}");
        }
        game.Close();
    }

    public void WithoutAServiceCommunityAndSigningInSayThatTheGameIsOffline()
    {
        using var game = new RealGame(program, "no-service");
        using (var player = new Lockstep(game))
        {
            game.WaitForLog("No game service is set up");
            player.EnterMainMenu();
            player.Press("MAIN_COMMUNITY".Get(), shown: "DIALOG_OFFLINE_FEATURE_NOT_AVAILABLE".Get());
            player.Press("DIALOG_OK".Get(), shown: "MAIN_OFFLINE_HINT".Get());
            // The sign-in screen does open here, unlike the community, and states on itself that
            // there is no service.
            player.Open("PROFILE_WIDGET_NOT_SIGNED_IN".Get(), loaded: "SIGN_IN_NO_SERVICE".Get());
            player.GoBack();
        }
        game.Close();
    }

    public void EscapeClosesADialogAndLeavesTheGameRunning()
    {
        using var game = new RealGame(program, "escape");
        using (var player = new Lockstep(game))
        {
            player.EnterMainMenu();
            // The version name stands for the dialog: its appearing shows that the dialog is open,
            // its going that Escape has closed it.
            player.Press("MAIN_ABOUT".Get(), shown: Context.VersionName);
            player.PressEscape(gone: Context.VersionName);
        }
        game.Close();
    }

    /// <summary>More than the noise of one picture against the next of a screen at rest.</summary>
    const double MovedPicture = 0.01;

    /// <summary>A published folder carries the preview player beside the game; a build leaves it in its own project.</summary>
    static string PreviewBeside(string program)
    {
        // Takes over the program's extension, so "Nivora.exe" leads to "Nivora.Preview.exe" and a
        // name without one stays without.
        var beside = Path.Join(Path.GetDirectoryName(program), "Nivora.Preview" + Path.GetExtension(program));
        // The fallback looks only at the Release build, so that one has to exist when the program
        // is not run from a published folder.
        return File.Exists(beside) ? beside
            : Path.Join(TestHost.Repository, "src", "Nivora.Preview", "bin", "Release", "net10.0", "Nivora.Preview");
    }

    /// <summary>The program's folder again, in hard links, under a name that an opener must take whole.</summary>
    static string CopiedToAnAwkwardFolder(string program)
    {
        var folder = Path.Join(TestHost.Repository, "out", "window-check", "Nívora Spiele (Ü)");
        // Clears what an earlier run left. Deleting hard links removes only these names; the
        // program's own files keep theirs.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
        // The folder must exist before the copy. Then cp puts the program's folder inside it, on
        // which the returned path relies; otherwise the new folder would itself become the copy.
        Directory.CreateDirectory(folder);
        // Hard links save copying the data but need both folders on one file system. Writing into
        // a linked file would also change the program's own.
        using (var copy = Process.Start("cp", ["-al", Path.GetDirectoryName(program)!, folder]))
        {
            copy.WaitForExit();
            if (copy.ExitCode != 0)
                throw new InvalidOperationException($"The folder of {program} could not be copied");
        }
        // For a program at publish/Nivora this gives the awkward folder, then publish, then
        // Nivora.
        return Path.Join(folder, Path.GetFileName(Path.GetDirectoryName(program)), Path.GetFileName(program));
    }
}
