/*
 * Takes the profile screen from activation to departure, with the loaded Payload as the state that
 * its steps share. Activation clears the tabs and hides the player's controls, Render fills the
 * profile tab, and OnRendered shows the character and restores the tab and scroll position.
 * Departure writes these back to the payload for a later return. Going offline or online and
 * signing out change the account's state and then lead to the main menu.
 */
using Nivora.Screens.Account;
using Nivora.Screens.MainMenu;

namespace Nivora.Screens.Profiles;

/// <summary>One user's profile. The player's own also has the leaderboard, offline mode and the way to sign out.</summary>
public sealed partial class ProfileScreen : Screen
{
    const int LeaderboardTab = 1;

    Payload? Loaded => LoadedPayload as Payload;

    public override string GetId() => Id;

    public override void OnScreenChangeFinished(Screen? from, Screen to)
    {
        base.OnScreenChangeFinished(from, to);
        // Only the way to the main menu clears the entries; on the way to another screen they are
        // kept.
        if (from == this && to is MainMenuScreen)
            leaderboard.ClearLeaderboard();
    }

    protected override void OnScreenInitialized()
    {
        base.OnScreenInitialized();
        // OnRendered selects the tab, since the choice depends on the loaded payload.
        contentTabs.SelectOnScreenBecameActive = false;
        contentTabs.onTabSelect.AddListener(this, (index, _) =>
        {
            if (index == LeaderboardTab)
                ShowLeaderboard();
        });
    }

    protected override void OnScreenBecameActive()
    {
        // Leaves no tab selected until OnRendered. OnScreenBecameInactive relies on this: a
        // negative index tells it that there is no position to save, so a visit left early does
        // not overwrite the saved ones.
        contentTabs.UnselectAll();
        status.Hide();
        ShowPlayerControls(false);
        base.OnScreenBecameActive();
    }

    protected override void Render()
    {
        profileTab.SetModel(Loaded!.Profile!);
        base.Render();
    }

    protected override void OnRendered()
    {
        base.OnRendered();
        var payload = Loaded!;
        offlineText.Text = (Context.IsOnline() ? "OFFLINE_GO_OFFLINE" : "OFFLINE_GO_ONLINE").Get();
        offlineIcon.Sprite = (Context.IsOnline() ? Icon.WifiOff : Icon.Globe).Sprite();
        ShowPlayerControls(payload.IsPlayer);
        ShowCharacter(payload);
        // The tab bar is hidden for other users, so they get the overview whatever TabIndex holds.
        // Selecting the leaderboard runs ShowLeaderboard through the tab listener.
        contentTabs.Select(payload.IsPlayer ? payload.TabIndex : 0);
        if (payload.ProfileScrollPosition is { } position)
            profileTab.ScrollRect.NormalizedPosition = position;
    }

    protected override void OnScreenBecameInactive()
    {
        base.OnScreenBecameInactive();
        if (Loaded is not { } payload || contentTabs.SelectedIndex < 0)
            return;

        payload.TabIndex = contentTabs.SelectedIndex;
        payload.ProfileScrollPosition = profileTab.ScrollRect.NormalizedPosition;
        payload.LeaderboardScrollPosition = payload.TabIndex == LeaderboardTab ? leaderboard.ScrollPosition : null;
    }

    static void ToggleOffline()
    {
        if (Context.ScreenManager.IsChangingScreen)
            return;

        // Passing the current online state as the new offline flag flips the mode: online gives
        // SetOffline(true). The check below therefore sees the new mode.
        Context.SetOffline(Context.IsOnline());
        if (Context.IsOffline())
            Toast.Enqueue(Toast.Status.Success, "TOAST_SWITCHED_TO_OFFLINE_MODE".Get());
        else
            ProfileWidget.Instance?.SetSigningIn();
        GoHome(ScreenTransition.Out);
    }

    static void SignOut()
    {
        if (Context.ScreenManager.IsChangingScreen)
            return;

        Context.OnlinePlayer.Deauthenticate();
        Context.SetOffline(false);
        GoHome(ScreenTransition.In);
        Toast.Next(Toast.Status.Success, "TOAST_SUCCESSFULLY_SIGNED_OUT".Get());
    }

    /// <summary>The screens in the history were made for the account and the mode as they were.</summary>
    static void GoHome(ScreenTransition transition)
    {
        Context.ScreenManager.History.Clear();
        Context.ScreenManager.ChangeScreen(MainMenuScreen.Id, transition);
    }

    void ShowPlayerControls(bool shown) => contentTabs.Node.Active = accountButtons.Active = shown;

    void ShowCharacter(Payload payload)
    {
        var character = payload.Profile!.Character;
        // An empty asset id counts as none, so that ShowCharacter hides the column instead of
        // loading a bundle for it.
        var assetId = character?.AssetId is { Length: > 0 } id ? id : null;
        if (payload.IsPlayer)
        {
            // The player may have chosen another since the profile was fetched.
            var selected = Context.CharacterManager.SelectedCharacterId;
            // The character on record serves only if it is still the selected one. If the profile
            // has A, the player has since chosen B and no metadata is found for B, this gives
            // null: B is shown with an unknown name, not with A's name and level.
            character = Context.CharacterManager.FindSelectedCharacterMeta() ?? (assetId == selected ? character : null);
            assetId = selected;
        }

        profileTab.ShowCharacter(assetId, canChange: payload.IsPlayer);
        profileTab.UpdateCharacterMeta(character?.Name, character?.Exp);
    }

    // The saved position is for the return to the screen only: a later load starts afresh.
    void ShowLeaderboard()
    {
        leaderboard.UpdateLeaderboard(Loaded?.LeaderboardScrollPosition);
        Loaded?.LeaderboardScrollPosition = null;
    }
}
