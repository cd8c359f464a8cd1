namespace Nivora.Engine.Input;

/// <param name="Key">The key.</param>
/// <param name="Shift">Shift was held.</param>
/// <param name="Command">The platform's shortcut key was held: Control, or Command on a Mac.</param>
/// <param name="IsRepeat">The key has been down since an earlier stroke.</param>
public readonly record struct KeyStroke(Key Key, bool Shift = false, bool Command = false, bool IsRepeat = false);
