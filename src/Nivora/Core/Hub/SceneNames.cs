/*
 * Holds the scene names by which SceneRouter and Context tell the menus from a play.
 */
namespace Nivora.Core.Hub;

public static class SceneNames
{
    public const string Bootstrap = "Bootstrap";

    /// <summary>Every menu screen.</summary>
    public const string Navigation = "Navigation";

    /// <summary>One play.</summary>
    public const string Game = "Game";
}
