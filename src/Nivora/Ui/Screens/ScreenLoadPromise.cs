namespace Nivora.Ui.Screens;

/// <summary>Resolved with the payload to show, or rejected, by a screen that has been asked to load.</summary>
public sealed class ScreenLoadPromise : PromiseTask<ScreenPayload>;
