namespace Nivora.Gameplay;

/// <summary>Why a play could not be loaded. The menus show <paramref name="Message"/>, which is localized.</summary>
public sealed record GameErrorState(string Message, Exception Exception);
