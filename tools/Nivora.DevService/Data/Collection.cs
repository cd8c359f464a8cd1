/*
 * Groups an owner's levels under a title, whose uid turns "Night Drive" into "night-drive".
 */
namespace Nivora.DevService.Data;

sealed record Collection(string Id, string Title, string Slogan, Player Owner, Level[] Levels)
{
    public string Uid => Title.ToLowerInvariant().Replace(' ', '-');
}
