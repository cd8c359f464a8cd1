/*
 * Looks up the audio service in the running game's state at each access.
 */
namespace Nivora.Core.Hub;

public static partial class Context
{
    public static AudioManager AudioManager => App.Current.State<AudioManager>();
}
