namespace Nivora.Screens.Account;

public sealed partial class SignInScreen
{
    public const string Id = "SignIn";
}
