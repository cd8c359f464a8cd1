/*
 * Builds the box's nodes, once, from the position and the portrait choice given to the
 * constructor. Panel and portrait each go through Moving, which gathers their transitions in a
 * list; SetDisplayed enters and leaves all of that list together. The canvas starts disabled, and
 * SetDisplayed turns it on and off.
 */
namespace Nivora.Adventure.Dialogues;

public sealed partial class DialogueBox
{
    public const float PanelHeight = 240;

    /// <summary>Between the panel and the edge of the screen that it lies at.</summary>
    public const float EdgeGap = 64;

    const float PortraitWidth = 288;
    const float PortraitHeight = 360;
    const float NamePlateHeight = 58;

    readonly Canvas canvas = new() { Order = NavigationSortingOrder.DialogueBox, Enabled = false };
    readonly List<TransitionElement> transitionElements = [];
    /// <summary>
    /// Null in a box without a portrait, which then gives the panel its full width.
    /// </summary>
    readonly ChibiDisplay? chibiDisplay = hasPortrait ? new ChibiDisplay() : null;
    Node messageBox = null!;
    Node namePlate = null!;
    TextLabel messageText = null!;
    TextLabel speakerNameText = null!;
    Image caretImage = null!;

    protected override void Build()
    {
        var atTop = position == DialogueBoxPosition.Top;
        var margins = new Insets(Theme.Margin, Theme.Margin, Theme.Margin, EdgeGap);
        Node.With(canvas).Height(PanelHeight).Along(atTop ? Anchor.Top : Anchor.Bottom, margins);
        Node.AddChild(Moving(Layers(Panel()), atTop ? Transition.Up : Transition.Down)
            .Fill(new Insets(Left: hasPortrait ? PortraitWidth : 0)));
        if (chibiDisplay != null)
            Node.AddChild(Moving(chibiDisplay.Node.Size(PortraitWidth, PortraitHeight), Transition.Left)
                .At(Anchor.BottomLeft, -Theme.NarrowGap, -Theme.Gap));
    }

    /// <summary>
    /// The name plate sits at -58 / 2 = -29, half above the panel's top edge, and the text's Top of
    /// 52 clears its lower half. On the right the caret takes 36 + 48 = 84, within the 104 kept
    /// free of text.
    /// </summary>
    Node Panel() => Layers(
            Label(out messageText, Theme.Lead.Rich.Lines(5).Shrinking.Aligned(TextAlignment.UpperLeft))
                .Fill(new Insets(Left: Theme.WideGap, Top: 52, Right: 104, Bottom: Theme.Gap)),
            NamePlate().At(Anchor.TopLeft, 40, -NamePlateHeight / 2).As(out namePlate),
            Symbol(out caretImage, Icon.ChevronDown, 48, Theme.AccentColor).At(Anchor.BottomRight, 36, 15))
        .OnPanel(Theme.DialogColor).As(out messageBox);

    Node NamePlate() => Centered(Label(out speakerNameText, Theme.Strong.Dark))
        .Pad(32, 0).Height(NamePlateHeight).Background(Theme.Accent, Shape.Round);

    Node Moving(Node node, Transition way)
    {
        node.EntersOnRequest(out var element, way);
        transitionElements.Add(element);
        return node;
    }
}
