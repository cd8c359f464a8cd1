namespace Nivora.Core.Common;

/// <summary>One row of a <see cref="ListContainer{T, TEntry}"/>.</summary>
public abstract class ContainerEntry<T> : Component
{
    public abstract void SetModel(T entry);

    public abstract T GetModel();
}
