namespace Nivora.Engine.Net;

/// <summary>An answer, or a part of it, is larger than its kind may be. The message says which limit it passed.</summary>
public sealed class AnswerTooLargeException(string message) : IOException(message);
