namespace Nivora.Screens.Profiles;

public sealed partial class ProfileScreen
{
    public const string Id = "Profile";

    public static void Open(OnlineUser user) =>
        Context.ScreenManager.ChangeScreen(Id, ScreenTransition.In, payload: new Payload { Id = user.Id });

    /// <summary>Whose profile to show. It stays in the history with what was loaded and how far it was scrolled.</summary>
    public sealed class Payload : ScreenPayload
    {
        /// <summary>The user's <see cref="OnlineUser.Id"/>.</summary>
        public required string Id { get; init; }

        /// <summary>The profile is the signed-in player's own. Set while loading.</summary>
        public bool IsPlayer { get; set; }

        public int TabIndex { get; set; }

        /// <summary>When given for another user, the service is not asked.</summary>
        public FullProfile? Profile { get; set; }

        /// <summary>Null until the pane has been left once.</summary>
        public float? ProfileScrollPosition { get; set; }

        /// <inheritdoc cref="ProfileScrollPosition"/>
        public float? LeaderboardScrollPosition { get; set; }
    }
}
