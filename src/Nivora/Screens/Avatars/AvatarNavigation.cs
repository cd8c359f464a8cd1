using Nivora.Screens.Account;
using Nivora.Screens.Profiles;

namespace Nivora.Screens.Avatars;

/// <summary>Leads to the player's own profile, or to signing in. While a sign-in is under way it only pulses.</summary>
public sealed class AvatarNavigation : InteractableElement
{
    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        var player = Context.OnlinePlayer;
        if (player.IsAuthenticating)
        {
            Node.GetInChildren<PulseElement>()?.Pulse();
            return;
        }

        Avatar.PlayTapFeedback();
        if (player is { IsAuthenticated: true, LastProfile: { } profile })
            ProfileScreen.Open(profile.User);
        else
            Context.ScreenManager.ChangeScreen(SignInScreen.Id, ScreenTransition.In);
    }
}
