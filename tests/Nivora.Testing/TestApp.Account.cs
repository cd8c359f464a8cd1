using Nivora.Screens.Account;
using Nivora.Screens.Avatars;
using Nivora.Screens.Profiles;

namespace Nivora.Testing;

public sealed partial class TestApp
{
    /// <summary>The fields that a click could reach, from the top down.</summary>
    public List<InputField> OpenFields => App.Scenes.FindAll<InputField>().FindAll(each => CanReach(each.Node));

    /// <summary>Taps the account in the corner.</summary>
    public void TapAccount() => Tap(Find<ProfileWidget>().Node.GetInChildren<AvatarNavigation>()!.Node);

    public void OpenOwnProfile()
    {
        TapAccount();
        WaitForScreen(ProfileScreen.Id);
        WaitFor("Ranked plays", limit: 60);
    }

    /// <summary>Types into the fields of the form that is showing, with Tab between them.</summary>
    public void FillForm(params string[] texts)
    {
        RunUntil(() => OpenFields.Count == texts.Length);
        Run(0.5);
        TypeInto(OpenFields[0], texts[0]);
        foreach (var text in texts.Skip(1))
        {
            PressKey(Key.Tab);
            PressKey(Key.Backspace);
            Type(text);
        }
    }
}
