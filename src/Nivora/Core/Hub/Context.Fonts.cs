/*
 * Looks up the font service in the running game's state at each access.
 */
namespace Nivora.Core.Hub;

public static partial class Context
{
    public static FontManager FontManager => App.Current.State<FontManager>();
}
