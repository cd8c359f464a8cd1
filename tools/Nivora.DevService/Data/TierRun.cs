/*
 * Holds a player's result in a tier; Rankings orders runs by Completion, then AverageAccuracy.
 */
namespace Nivora.DevService.Data;

sealed record TierRun(Player Player, double Completion, double AverageAccuracy, double Health, int MaxCombo, DateTimeOffset Date);
