using Nivora.Screens.Cards;

namespace Nivora.Benchmarks.Soak;

/// <summary>Something on screen that a finger can reach.</summary>
/// <param name="Name">The same for the same control on a later visit, and for all the cards of a list.</param>
sealed record Control(Node Node, string Name)
{
    public Vector2 Center => Node.ScreenRect.Center;

    /// <summary>It downloads or starts a level or a tier.</summary>
    public bool IsStartButton => Node.GetInChildren<CircleButton>() != null;

    public static List<Control> Reachable() =>
    [
        .. App.Current.Scenes.FindAll<IPointerHandler>().Where(handler => handler.TakesPresses).OfType<Component>()
            .Where(handler => handler.Enabled).Select(handler => handler.Node).Distinct().Where(TestEngine.CanReach)
            .Select(node => new Control(node, $"{node} {Caption(node)}")),
    ];

    static string Caption(Node node) => node.GetInParents<CoverCard>() != null ? "" : $"{node.SiblingIndex} "
        + string.Concat((node.GetInChildren<TextLabel>()?.Text ?? "").Where(char.IsLetter).Take(20));
}
