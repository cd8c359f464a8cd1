/*
 * Builds the node tree of the profile screen: the tab panes, the status view, the top bar and the
 * account buttons. The fields set here are what the screen's loading and rendering steps then
 * fill, show and hide.
 */
using Nivora.Screens.Leaderboards;

namespace Nivora.Screens.Profiles;

public sealed partial class ProfileScreen
{
    readonly ProfileTab profileTab = new();
    readonly LeaderboardPane leaderboard = new();
    ContentTabs contentTabs = null!;
    StatusView status = null!;
    Node accountButtons = null!;
    Image offlineIcon = null!;
    TextLabel offlineText = null!;

    protected override Node Layout()
    {
        // The order gives the tabs their indices: the leaderboard comes second, at index 1, and
        // LeaderboardTab must match it.
        var tabs = Tabs(out contentTabs, TabStyle.Pills,
            ("PROFILE_TAB_OVERVIEW", profileTab), ("PROFILE_TAB_LEADERBOARD", leaderboard));
        return Layers(
            contentTabs.Panes,
            Use(out status, new StatusView()),
            TopBar(BackButton(), Row(Theme.WideGap, Label("PROFILE_TITLE", Theme.Heading), tabs)).Enters(Transition.Up),
            AccountButtons().Height(Theme.TopBarHeight).At(Anchor.TopRight, 72).As(out accountButtons));
    }

    /// <summary>
    /// The offline label starts without text; OnRendered sets it and the icon for the current mode.
    /// </summary>
    Node AccountButtons() => Row(0,
        Row(Theme.NarrowGap,
                Symbol(out offlineIcon, Icon.WifiOff, Theme.SmallIconSize, Theme.Secondary),
                Label(out offlineText, Theme.Body.Dim))
            .Pad(Theme.Gap, 0).Height(Theme.Target).Highlighted().OnClick(ToggleOffline),
        QuietButton(Icon.LogOut, "PROFILE_SIGN_OUT", SignOut));
}
