namespace Nivora.Ui.Screens;

/// <summary>What a screen is asked to show. Payloads are compared by identity: the same object is not loaded twice.</summary>
public class ScreenPayload;
