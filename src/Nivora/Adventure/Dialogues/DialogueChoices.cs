namespace Nivora.Adventure.Dialogues;

/// <summary>The answers that a story offers, as a column of buttons.</summary>
public sealed class DialogueChoices : Component
{
    const float EnterInterval = 0.2f;
    const float Spacing = 16;

    TransitionElement panel = null!;

    /// <summary>Brings in a button for each key, one after the other, and returns the index of the first one clicked.</summary>
    public async Task<int> Ask(IReadOnlyList<string> keys)
    {
        int? chosen = null;
        panel.Enter();
        foreach (var (index, key) in keys.Index())
        {
            Node.AddChild(Choice(key, () => chosen ??= index).EntersOnRequest(out var transition, Transition.Right));
            transition.EnterDelay = index * EnterInterval;
            transition.Enter();
        }

        await Wait.Until(() => chosen != null, Lifetime);
        MenuSound.Play("Navigate1");
        Node.DestroyChildren();
        panel.Leave(immediate: true);
        return chosen!.Value;
    }

    // On a solid panel, so that nothing behind shows between the buttons either.
    protected override void Build() => Node.With(new ColumnLayout { Gap = Spacing, Padding = Spacing })
        .MinWidth(520).MaxWidth(1100).OnPanel(Theme.DialogColor).EntersOnRequest(out panel, Transition.Right);

    // The button's own fill is translucent, and the screen behind must not show through its caption.
    static Node Choice(string key, Action onClick) =>
        Layers(Button(key, onClick)).Height(80).Background(Theme.DialogColor, Shape.Round);
}
