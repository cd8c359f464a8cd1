namespace Nivora.Ui.Developer;

/// <summary>
/// The log, over everything else. While it is enabled it records, and an error puts a badge in the corner that opens it.
/// </summary>
public sealed partial class DeveloperConsole : SingletonComponent<DeveloperConsole>, IUpdate
{
    /// <summary>In front of every overlay, since it may have to explain one that is stuck.</summary>
    public const int Order = 1000;

    readonly LogBook book = Book;
    int shownRevision = -1;

    public static bool IsEnabled
    {
        get => Book.IsRecording;
        set
        {
            Book.IsRecording = value;
            if (value)
                Summon();
        }
    }

    static LogBook Book => App.Current.State<LogBook>();

    public static void Open() => Summon().Show();

    public void Update()
    {
        badge.Active = book is { IsRecording: true, UnreadErrors: > 0 };
        if (window.IsShown && shownRevision != book.Revision)
            ShowLines();
    }

    static DeveloperConsole Summon()
    {
        if (Instance == null)
            App.Current.Scenes.KeepAcrossScenes(new DeveloperConsole());
        return Instance!;
    }

    void Show()
    {
        window.Node.Active = true;
        window.Enter(waitForTransition: false);
        disabledNote.Active = !IsEnabled;
        details.Text = "CONSOLE_PICK_A_LINE".Get();
        ShowLines();
        list.NormalizedPosition = 1;
    }

    void Close() => window.Leave(waitForTransition: false, onComplete: () => window.Node.Active = window.IsShown);

    void ShowLines()
    {
        var followsEnd = !list.IsDragging && list.Offset >= list.Range;
        shownRevision = book.Revision;
        list.RefreshCells(book.Read());
        if (followsEnd)
            list.NormalizedPosition = 1;

        if (list.Items.Count == 0)
            status.ShowEmpty("CONSOLE_EMPTY".Get(), Icon.Terminal);
        else
            status.Hide();
    }

    void CopyAll() => App.Current.Host.Clipboard = string.Join('\n', book.Read().Select(line => line.FullText));

    void ShowDetails(LogBook.Line line)
    {
        details.Text = line.FullText;
        detailsView.Offset = 0;
    }
}
