namespace Nivora.Engine.Tasks;

public enum WorkKind
{
    /// <summary>Ends by itself, without the main thread's help.</summary>
    Computation,

    /// <summary>Waits for somebody else, who may never answer.</summary>
    Network,
}
