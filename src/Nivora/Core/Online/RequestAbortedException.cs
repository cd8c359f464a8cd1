using Nivora.Engine.Net;

namespace Nivora.Core.Online;

/// <summary>Marks an answer that was dropped because whoever asked for it has gone.</summary>
public sealed class RequestAbortedException() : RequestException("The request was aborted.");
