/*
 * Finds the bundle and character services in the running game's state, at each access.
 */
using Nivora.Adventure.Characters;
using Nivora.Levels.Bundles;

namespace Nivora.Core.Hub;

public static partial class Context
{
    public static BundleManager BundleManager => App.Current.State<BundleManager>();

    public static CharacterManager CharacterManager => App.Current.State<CharacterManager>();
}
