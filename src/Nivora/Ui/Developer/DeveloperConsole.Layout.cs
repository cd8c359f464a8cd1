/*
 * Lays out the console: a badge in the corner that opens it, and a window with a header, the log
 * lines and a pane for details. Build puts the tree together and fills the fields through out
 * parameters as it goes, so none of them can be used before it. A click on a line goes from its
 * LineCell to ShowDetails.
 */
namespace Nivora.Ui.Developer;

public sealed partial class DeveloperConsole
{
    const float LineHeight = 40, DetailsHeight = 240;

    static readonly Color WarningColor = Color.FromRgb(0xF2C85A);

    Node badge = null!;
    Node disabledNote = null!;
    TransitionElement window = null!;
    RecyclingList list = null!;
    StatusView status = null!;
    ScrollView detailsView = null!;
    TextLabel details = null!;

    /// <summary>
    /// Both the badge and the window start hidden.
    /// </summary>
    protected override void Build() => Node.With(new Canvas { Layer = Order }).AddChildren(
        IconButton(Icon.Terminal, Show).At(Anchor.BottomLeft, Theme.Gap, Theme.Gap).Hidden().As(out badge)
            .Background(Theme.Danger, Shape.Round),
        Layers(Window()).Pad(Theme.WideGap).Background(Theme.Scrim).BlockInput().EntersOnRequest(out window).Fill().Hidden());

    /// <summary>
    /// The details keep a fixed height and the lines take what is left.
    /// </summary>
    Node Window() => Column(Theme.NarrowGap,
            Header(),
            Lines().Grow(),
            Divider(),
            Scroll(out detailsView, Label(out details, Theme.Caption.Wrapped)).Height(DetailsHeight))
        .Pad(Theme.WideGap, Theme.Gap).OnPanel(Theme.DialogColor);

    Node Lines() => Layers(
        Use(out list, new RecyclingList(() => new LineCell(this)) { CellHeight = LineHeight }),
        Use(out status, new StatusView()));

    /// <summary>
    /// The clear button binds to the book as it is when this runs, so the book must exist by then,
    /// and replacing it later would leave the button clearing the old one.
    /// </summary>
    Node Header() => Row(Theme.Gap,
        Label("CONSOLE_TITLE", Theme.CardTitle),
        Label("CONSOLE_DISABLED", Theme.Caption).As(out disabledNote),
        Spacer(),
        QuietButton(Icon.Copy, "CONSOLE_COPY", CopyAll),
        QuietButton(Icon.Trash, "CONSOLE_CLEAR", book.Clear),
        IconButton(Icon.X, Close).ClickedByEscape());

    /// <summary>
    /// The list reuses cells, so a cell shows different lines over time. The click handler reads
    /// the field when clicked and thus passes on the line shown at that moment.
    /// </summary>
    sealed class LineCell(DeveloperConsole console) : Component, IListCell
    {
        TextLabel text = null!;
        LogBook.Line line = null!;

        public void ScrollCellContent(object item)
        {
            // Items of any other type make the cast throw.
            line = (LogBook.Line)item;
            text.Text = line.Summary;
            // The error check comes first, so an entry that counts as an error is red whatever its
            // type.
            text.Color = line.Entry.IsError ? Theme.Danger : line.Entry.Type == LogType.Warning ? WarningColor : Color.White;
        }

        protected override void Build() => Node
            .With(new InteractableElement()).OnClick(() => console.ShowDetails(line)).Highlighted(Theme.SmallRadius)
            .AddChildren(Label(out text, Theme.Caption.Lines(1)).Fill());
    }
}
