namespace Nivora.DevService.Data;

/// <summary>Each reward is a <see cref="Character"/>, a <see cref="Level"/> or a <see cref="Badge"/>.</summary>
sealed record Quest(string Adventure, string Name, Objective[] Objectives, object[] Rewards);
