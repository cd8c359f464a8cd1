/*
 * Builds the sign-in screen: a character on the left, and on the right two forms that lie in the
 * same place. Both exist from the start but enter only on request, and ShowForm brings in one and
 * sends the other away. Layout fills the input and transition fields through out arguments, so
 * nothing may use them before it has run.
 */
using Nivora.Adventure.Characters;

namespace Nivora.Screens.Account;

public sealed partial class SignInScreen
{
    /// <summary>
    /// The display loads no character by itself, because OnScreenBecameActive picks the default
    /// one.
    /// </summary>
    readonly CharacterDisplay characterDisplay = new()
    {
        LoadActiveCharacter = false,
        TransitionElement =
            new TransitionElement { EnterFrom = Transition.Left, EnterMultiplier = 0.2f, EnterDuration = Theme.Slow },
    };

    TransitionElement closeButton = null!, signInCardParent = null!, signUpCardParent = null!;
    /// <summary>
    /// Named for where they lead, not where they sit: signUpButtonParent is under the sign-in form,
    /// signInButtonParent under the sign-up form.
    /// </summary>
    TransitionElement signInButtonParent = null!, signUpButtonParent = null!;
    InputField signInIdInput = null!, signInPasswordInput = null!;
    InputField signUpIdInput = null!, signUpPasswordInput = null!, signUpEmailInput = null!;

    protected override Node Layout() => Layers(
        characterDisplay.Node.Size(880).At(Anchor.Left, Theme.Margin, -Theme.Gap),
        SignInForm().Width(720).At(Anchor.Right, 160).EntersOnRequest(out signInCardParent, Transition.Right),
        SignUpForm().Width(720).At(Anchor.Right, 160).EntersOnRequest(out signUpCardParent, Transition.Right),
        BackButton().At(Anchor.TopLeft, 44, 44).Enters(out closeButton));

    Node SignInForm() => Column(Theme.Gap,
        Card("SIGN_IN_TITLE", "SIGN_IN_HINT", new SignInButton("SIGN_IN_SUBMIT", SignIn),
            Field(out signInIdInput, "SIGN_IN_ID"),
            Field(out signInPasswordInput, "SIGN_IN_PASSWORD", content: FieldContent.Password)),
        Centered(QuietButton(Icon.UserPlus, "SIGN_IN_TO_SIGN_UP", SwitchToSignUp))
            .EntersOnRequest(out signUpButtonParent));

    /// <summary>
    /// The id and password share their captions with the sign-in form, but only here do they have
    /// placeholders.
    /// </summary>
    Node SignUpForm() => Column(Theme.Gap,
        Card("SIGN_UP_TITLE", "SIGN_UP_HINT", new SignInButton("SIGN_UP_SUBMIT", SignUp),
            Field(out signUpIdInput, "SIGN_IN_ID", "SIGN_UP_ID_RULE"),
            Field(out signUpPasswordInput, "SIGN_IN_PASSWORD", "SIGN_UP_PASSWORD_RULE", FieldContent.Password),
            Field(out signUpEmailInput, "SIGN_UP_EMAIL")),
        Centered(QuietButton(Icon.LogIn, "SIGN_UP_TO_SIGN_IN", SwitchToSignIn))
            .EntersOnRequest(out signInButtonParent));

    /// <summary>
    /// Form gets the very button that stands below the fields, so a card has one spinner and one
    /// task to send.
    /// </summary>
    static Node Card(string titleKey, string hintKey, SignInButton button, params ReadOnlySpan<Node> fields) => Column(40,
            Column(Theme.TightGap, Label(titleKey, Theme.Heading.Shrinking), Hint(hintKey)),
            Column(Theme.Gap, fields).With(new Form(button)),
            button.Node.Height(74))
        .Pad(56, Theme.WideGap).OnPanel();

    // Without a service the form cannot work, and the card says so in place of what signing in brings.
    static Node Hint(string key) =>
        Deployment.Current.HasService ? Label(key, Theme.Paragraph.Dim) : Label(NoServiceKey, Theme.Paragraph);

    static Node Field(
        out InputField field, string captionKey, string placeholderKey = "", FieldContent content = FieldContent.Text) =>
        Column(8, Label(captionKey, Theme.Caption.Bold), TextField(out field, placeholderKey, content));
}
