namespace Nivora.DevService.Data;

/// <summary><paramref name="Checksum"/> covers the chart file and its storyboard; an upload must name it.</summary>
sealed record Chart(string Type, string? Name, int Difficulty, int Notes, string Checksum, bool HasStoryboard);
