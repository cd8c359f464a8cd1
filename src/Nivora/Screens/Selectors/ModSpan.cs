using Nivora.Gameplay;

namespace Nivora.Screens.Selectors;

/// <summary>Lists the mods that are on, and takes no room while there are none.</summary>
public sealed class ModSpan : Component
{
    public void UpdateMods(IReadOnlyCollection<Mod> mods)
    {
        Node.DestroyChildren();
        Node.AddChildren([.. mods.Order().Select(Tag)]);
        Node.Active = mods.Count > 0;
    }

    protected override void Build() => Node.With(new RowLayout { Gap = Theme.NarrowGap });

    static Node Tag(Mod mod) =>
        Centered(Label(mod.NameKey(), Theme.Caption.Bold)).Pad(18, 0).Height(42).Background(Theme.Control, Shape.Round);
}
