namespace Nivora.Ui.Overlays;

/// <summary>The canvas that a scene's dialogs are put on.</summary>
public sealed class DialogObjectProvider : SingletonComponent<DialogObjectProvider>
{
    protected override void Build() => Node.With(new Canvas { Order = NavigationSortingOrder.Dialog });
}
