/*
 * Runs the window checks one after another on a single shared Checks object and returns the number
 * of failures, so an exit code of 0 means that none failed. A check fails by throwing: its
 * exception is printed and the next one still runs. Names given after the first argument only
 * filter the array, so the order of the array holds, whatever the order of the names.
 */
using Nivora.WindowCheck;

// The first argument is required; without it the indexing throws before any check starts.
var checks = new Checks(program: args[0]);
Action[] all =
[
    checks.ANewPlayerCalibratesAndHitsNotesWithoutOpenGl,
    checks.ASettingIsTypedInAndSaved,
    checks.APlayerSignsInAndGoesRoundTheCommunityAndTheProfile,
    checks.ATierIsChosenByWheelAndDragAndDownloadedFromTheService,
    checks.WhatTheServiceCannotGiveLeadsBackAndATierThisGameCannotPlayIsLeftOut,
    checks.ACharacterIsDownloadedAndDressesTheMenusAndALockedOneShowsItsQuest,
    checks.AnEventShowsItsObjectivesAndLeadsToItsLevel,
    checks.WithoutAServiceCommunityAndSigningInSayThatTheGameIsOffline,
    checks.EscapeClosesADialogAndLeavesTheGameRunning,
    checks.AReturningPlayersFirstClickInFreePlayOpensTheLevel,
    checks.WithoutAServiceNobodyIsSignedInAndTheCharactersSayThatTheGameIsOffline,
    checks.AnAuthorWatchesAShippedLevelInThePreviewPlayerForAMinute,
    checks.ALinkOpensAnInstalledLevelWithoutAServiceFromASecondStartAndFromTheDesktop,
];

// Any further arguments name the checks to run.
all = args.Length > 1 ? [.. all.Where(check => args[1..].Contains(check.Method.Name))] : all;

var failed = 0;
foreach (var check in all)
{
    try
    {
        check();
        Console.WriteLine($"Passed {check.Method.Name}");
    }
    catch (Exception error)
    {
        failed++;
        Console.WriteLine($"Failed {check.Method.Name}: {error}");
    }
}

Console.WriteLine($"Window: {all.Length - failed} passed, {failed} failed");
return failed;
