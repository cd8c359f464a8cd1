/*
 * Checks that a fatal error is appended to the start-up log, not written over it: first a line
 * with time, type and message, then the full exception text.
 */
using Nivora.Desktop;

namespace Nivora.Tests.Desktop;

public sealed class StartupLogNoteTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("nivora-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_error_that_ends_the_game_is_added_after_what_the_start_logged()
    {
        var log = Path.Join(folder, "startup.log");
        File.WriteAllText(log, "09:15:02 [Log] Drawing with OpenGL on X11; sound is on\n");

        DesktopProgram.NoteInStartupLog(folder, new InvalidOperationException("The window cannot be opened"));

        var lines = File.ReadAllLines(log);
        Assert.Equal("09:15:02 [Log] Drawing with OpenGL on X11; sound is on", lines[0]);
        Assert.Matches(@"^\d\d:\d\d:\d\d \[Exception\] InvalidOperationException: The window cannot be opened$", lines[1]);
        // The exception's own text follows with four spaces before it, which sets it apart from
        // lines that begin with a time.
        Assert.StartsWith("    System.InvalidOperationException: The window cannot be opened", lines[2], StringComparison.Ordinal);
    }
}
