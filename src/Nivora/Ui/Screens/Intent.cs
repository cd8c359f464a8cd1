namespace Nivora.Ui.Screens;

/// <summary>A screen and what it shows: one entry of the history.</summary>
public sealed record Intent(string ScreenId, ScreenPayload? Payload = null);
