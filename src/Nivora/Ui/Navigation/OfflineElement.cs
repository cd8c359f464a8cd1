namespace Nivora.Ui.Navigation;

/// <summary>Shows its node only in offline mode, in place of the given nodes, which are shown only online.</summary>
public sealed class OfflineElement(params Node[] targets) : Component
{
    protected override void Build()
    {
        Context.OnOfflineModeToggled.AddListener(Apply);
        Apply(Context.IsOffline());
    }

    void Apply(bool offline)
    {
        Node.Active = offline;
        foreach (var target in targets)
            target.Active = !offline;
    }
}
