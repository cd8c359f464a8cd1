namespace Nivora.Ui.Kit;

/// <summary>The pieces that layouts are written with. Every file of the game sees them without a prefix.</summary>
public static partial class Pieces
{
    /// <summary>Side by side, centred between top and bottom.</summary>
    public static Node Row(float gap, params ReadOnlySpan<Node> children) =>
        new Node("Row").With(new RowLayout { Gap = gap }).AddChildren(children);

    /// <summary>One below the other, each as wide as the column.</summary>
    public static Node Column(float gap, params ReadOnlySpan<Node> children) =>
        new Node("Column").With(new ColumnLayout { Gap = gap }).AddChildren(children);

    /// <summary>On top of each other, the first at the back. A child that is not pinned fills the box.</summary>
    public static Node Layers(params ReadOnlySpan<Node> children) =>
        new Node("Layers").With(new BoxLayout()).AddChildren(children);

    /// <summary>In the middle of whatever room the box gets.</summary>
    public static Node Centered(params ReadOnlySpan<Node> children) =>
        new Node("Centered").With(new BoxLayout { Align = Align.Center }).AddChildren(children);

    /// <summary>Side by side, in as many lines as it takes.</summary>
    public static Node Wrap(float gap, params ReadOnlySpan<Node> children) =>
        new Node("Wrap").With(new WrapLayout { Gap = gap }).AddChildren(children);

    public static Node Grid(int columns, float gap, params ReadOnlySpan<Node> children) =>
        new Node("Grid").With(new GridLayout { Columns = columns, Gap = gap }).AddChildren(children);

    /// <summary>Takes the room that is left in a row or column.</summary>
    public static Node Spacer() => new Node("Spacer").Grow();

    /// <summary>Empty room of a fixed size.</summary>
    public static Node Space(float size) => new Node("Space").Size(size);

    /// <summary>A component on a node of its own, handed out for the behaviour that goes with the layout.</summary>
    public static Node Use<T>(out T field, T component) where T : Component => (field = component).Node;

    /// <summary>Where the children of a row, column or wrap gather along it.</summary>
    public static Node Justify(this Node group, Align justify)
    {
        group.Get<RowLayout>()?.Justify = justify;
        group.Get<ColumnLayout>()?.Justify = justify;
        group.Get<WrapLayout>()?.Justify = justify;
        return group;
    }

    /// <summary>Where the children of a row or column lie across it.</summary>
    public static Node AlignChildren(this Node group, Align align)
    {
        group.Get<RowLayout>()?.Align = align;
        group.Get<ColumnLayout>()?.Align = align;
        return group;
    }

    /// <summary>Lets the behaviour fade the node and all in it.</summary>
    public static Node Fading(this Node node, out CanvasGroup group, float alpha = 1)
    {
        group = node.GetOrAdd<CanvasGroup>();
        group.Alpha = alpha;
        return node;
    }

    /// <summary>Makes the node come in with its screen, a short way from one side, and go with it.</summary>
    public static Node Enters(this Node node, Transition from = Transition.Default, float delay = 0) =>
        node.Enters(out _, from, delay);

    /// <inheritdoc cref="Enters(Node, Transition, float)"/>
    public static Node Enters(
        this Node node, out TransitionElement element, Transition from = Transition.Default, float delay = 0)
    {
        element = Gentle(from);
        element.EnterOnScreenBecomeActiveDelay = delay;
        return node.With(element);
    }

    /// <summary>
    /// Hides the node until the behaviour calls <see cref="TransitionElement.Enter"/>. It goes with its screen.
    /// </summary>
    public static Node EntersOnRequest(this Node node, out TransitionElement element, Transition from = Transition.Default)
    {
        element = Gentle(from);
        element.EnterOnScreenBecomeActive = false;
        return node.With(element);
    }

    static TransitionElement Gentle(Transition way)
    {
        var multiplier = way switch
        {
            Transition.Top or Transition.Bottom => 0.55f,
            _ => 0.2f,
        };
        return new TransitionElement
        {
            EnterFrom = way,
            LeaveTo = way,
            EnterMultiplier = multiplier,
            LeaveMultiplier = multiplier,
            EnterDuration = Theme.Slow,
        };
    }
}
