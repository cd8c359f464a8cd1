namespace Nivora.Testing;

public partial class TestEngine
{
    /// <summary>Fainter than this, a graphic does not count as seen.</summary>
    const float LeastAlpha = 0.1f;

    /// <summary>What the player can read now, in hierarchy order. Text behind a dialog counts.</summary>
    public List<string> VisibleTexts =>
        [.. App.Scenes.FindAll<TextLabel>().Where(label => label.Text != "" && IsSeen(label)).Select(ReadablePart)];

    /// <summary>Whether this is all or part of a text on screen.</summary>
    public bool Shows(string text) => VisibleTexts.Exists(shown => TestLanguage.Holds(shown, text));

    public void WaitFor(string text, double limit = 20) => RunUntil(() => Shows(text), limit, $"the text \"{text}\"");

    /// <summary>Taps the label that reads exactly this, scrolling to it if need be.</summary>
    /// <param name="within">The branch to look in, where the text appears more than once.</param>
    public void Tap(string text, Node? within = null) => Hold(text, TapLength, within);

    public void Hold(string text, double seconds, Node? within = null) =>
        Tap(Reach<TextLabel>(label => TestLanguage.Is(label.PlainText, text), within, $"\"{text}\""), seconds);

    public void Tap(Icon icon, Node? within = null) =>
        Tap(Reach<Image>(image => image.Sprite == icon.Sprite() || image.Sprite == icon.FilledSprite(), within, $"{icon}"));

    /// <summary>Clicks into a field and types over what it holds. The edit is left open.</summary>
    public void TypeInto(InputField field, string text)
    {
        Tap(Reach<TextLabel>(label => label == field.Label, field.Node, "the field"));
        PressKey(Key.A, command: true);
        PressKey(Key.Backspace);
        Type(text);
    }

    /// <summary>Whether some of a graphic is on screen: not hidden, faded out or cut off.</summary>
    public static bool IsSeen(Graphic graphic) => IsDrawn(graphic) && IsUncut(graphic.Node);

    static string ReadablePart(TextLabel label) =>
        label.PlainText[..Math.Clamp(label.VisibleCharacters ?? int.MaxValue, 0, label.PlainText.Length)];

    static IEnumerable<Node> SelfAndParents(Node? node) => node == null ? [] : SelfAndParents(node.Parent).Prepend(node);

    static bool IsDrawn(Graphic graphic)
    {
        var chain = SelfAndParents(graphic.Node).ToList();
        var alpha = graphic.Alpha;
        foreach (var group in chain.Select(node => node.Get<CanvasGroup>()).OfType<CanvasGroup>().Where(group => group.Enabled))
        {
            alpha *= group.Alpha;
            if (group.IgnoreParents)
                break;
        }
        var canvases = chain.Select(node => node.Get<Canvas>()).OfType<Canvas>().ToList();
        return graphic.IsRunning && alpha >= LeastAlpha && canvases.Count > 0 && canvases.TrueForAll(canvas => canvas.Enabled);
    }

    static bool IsUncut(Node node) =>
        SelfAndParents(node).Where(each => each.Get<Clip>() is { Enabled: true }).Select(each => each.ScreenRect)
            .Append(Display.Bounds).All(bounds => bounds.Overlaps(node.ScreenRect));

    Vector2 Reach<T>(Predicate<T> matches, Node? within, string name) where T : Graphic => Reach(() =>
    {
        var candidates = (within ?? App.Scenes.Root).GetAllInChildren<T>().FindAll(each => matches(each) && IsDrawn(each));
        if (candidates.Find(each => CanReach(each)) is { } reachable)
            return reachable.Node;

        foreach (var node in candidates.Select(each => each.Node))
        {
            var views = SelfAndParents(node).Select(each => each.Get<ScrollView>()).OfType<ScrollView>().ToList();
            if (views.Count == 0 || HitTest.At(views[^1].Node.ScreenRect.Center)?.IsWithin(views[^1]) != true)
                continue;

            views.ForEach(view => view.CenterOn(node));
            break;
        }
        return null;
    }, name);
}
