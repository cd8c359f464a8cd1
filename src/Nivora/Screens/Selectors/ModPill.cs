/*
 * Draws a mod as a pill that toggles it on a click and, at each Update, compares the shared
 * selection with what it last showed.
 */
using Nivora.Gameplay;

namespace Nivora.Screens.Selectors;

/// <summary>The switch of one mod. It follows the selection, which another pill may change.</summary>
public sealed class ModPill(Mod mod) : Component, IUpdate
{
    Shape face = null!;
    TextLabel caption = null!;
    /// <summary>
    /// The state last drawn. It starts false, like the Theme.Control face set in Build, so a mod
    /// that is already on changes colour at the first Update.
    /// </summary>
    bool isOn;

    public void Update()
    {
        if (isOn == Context.SelectedMods.Contains(mod))
            return;

        isOn = !isOn;
        face.KillTweens();
        caption.KillTweens();
        face.TweenColor(isOn ? Color.White : Theme.Control, Theme.Quick);
        caption.TweenColor(isOn ? Theme.Ground : Color.White, Theme.Quick);
    }

    protected override void Build() => Node
        .Background(out face, Theme.Control, Shape.Round).Pad(28, 0).Height(Theme.Target)
        .AddChildren(Label(out caption, mod.NameKey(), Theme.Strong.Centered))
        .Highlighted().OnClick(() => ModChoice.Toggle(mod));
}
