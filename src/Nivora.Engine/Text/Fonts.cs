/*
 * Keeps one Typesetter in the running app's state, inside a private holder that passes disposal on
 * to it.
 */
namespace Nivora.Engine.Text;

/// <summary>The running game's way to its fonts.</summary>
public static class Fonts
{
    public static Typesetter Typesetter => App.Current.State<Holder>().Typesetter;

    sealed class Holder : IDisposable
    {
        public Typesetter Typesetter { get; } = new(Path.Combine(App.Current.Host.Folders.Assets, "fonts"));

        public void Dispose() => Typesetter.Dispose();
    }
}
