using Nivora.Levels;
using Nivora.Levels.Online;

namespace Nivora.Screens.Community;

static class OnlineLevelExtensions
{
    /// <summary>A level as the community's lists show it: with its uploader.</summary>
    public static LevelView ToView(this OnlineLevel level, LevelType type = LevelType.User) =>
        new(level.ToLevel(type), DisplayOwner: true);
}
