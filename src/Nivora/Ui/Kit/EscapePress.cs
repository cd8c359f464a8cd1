namespace Nivora.Ui.Kit;

/// <summary>One press of Escape or Return answers one thing: whatever that uncovers must not answer the same press.</summary>
public static class EscapePress
{
    /// <summary>Claims this frame's press; false if something has answered it already.</summary>
    public static bool Take()
    {
        var last = App.Current.State<LastPress>();
        if (last.Frame == Clock.Frame)
            return false;

        last.Frame = Clock.Frame;
        return true;
    }

    sealed class LastPress
    {
        public long Frame { get; set; } = -1;
    }
}
