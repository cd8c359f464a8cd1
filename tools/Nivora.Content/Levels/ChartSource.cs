using Nivora.Content.Charts;
using Nivora.Content.Storyboards;

namespace Nivora.Content.Levels;

/// <param name="Type">"easy", "hard" or "extreme".</param>
/// <param name="Name">Shown in place of the type's own name.</param>
sealed record ChartSource(string Type, Style Style, string? Name = null, Func<Chart, Storyboard>? Storyboard = null);
