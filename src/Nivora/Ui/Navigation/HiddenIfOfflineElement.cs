namespace Nivora.Ui.Navigation;

/// <summary>Shows its node only while the game is not in offline mode.</summary>
public sealed class HiddenIfOfflineElement : Component
{
    protected override void Build()
    {
        Context.OnOfflineModeToggled.AddListener(Apply);
        Apply(Context.IsOffline());
    }

    void Apply(bool offline) => Node.Active = !offline;
}
