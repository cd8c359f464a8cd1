namespace Nivora.Ui.Controls;

/// <summary>A pill with a caption.</summary>
public sealed class SoftButton : InteractableElement
{
    TextLabel? text;

    public SoftButton() => (ScaleOnClick, ScaleToOnClick) = (true, 0.95f);

    /// <summary>The key of a fixed caption. Without one, set <see cref="Label"/>.</summary>
    public string? Key { get; init; }

    public bool IsAccented { get; init; }

    public string Label
    {
        get => text?.Text ?? field;
        set
        {
            field = value;
            text?.Text = value;
        }
    } = "";

    /// <summary>Gives a node the look that all pill buttons share.</summary>
    public static Node Dress(Node node, bool accented, Node face) =>
        (accented ? node.Background(Theme.Accent, Shape.Round) : node.Background(Theme.Control, Shape.Round))
            .With(new BoxLayout { Align = Align.Center, Padding = Insets.Symmetric(32, Theme.TightGap) })
            .MinHeight(Theme.Target).AddChildren(face).Highlighted();

    public static TextLook CaptionLook(bool accented) => (accented ? Theme.Strong.Dark : Theme.Strong).Centered.Shrinking;

    protected override void Build()
    {
        var caption = Label;
        var look = CaptionLook(IsAccented);
        Dress(Node, IsAccented, Key == null ? Pieces.Label(out text, look) : Pieces.Label(out text, Key, look));
        if (Key == null)
            text.Text = caption;
    }
}
