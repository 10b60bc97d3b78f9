using System.Diagnostics.CodeAnalysis;

namespace Core.Utilities.Pooling;

/// <summary>One object of an <see cref="ObjectPool{T}"/>, and whether it is in use.</summary>
public sealed class PooledObject<T>(T reference, ObjectPool<T> objectPool)
    where T : Component
{
    public T Reference => reference;

    public bool IsInUse { get; private set; }

    [return: NotNullIfNotNull(nameof(pooled))]
    public static implicit operator T?(PooledObject<T>? pooled) => pooled?.Reference;

    public static void MarkAsUsed(PooledObject<T> target) => target.IsInUse = true;

    /// <summary>Frees the object and parks it out of sight.</summary>
    public void Release()
    {
        IsInUse = false;
        if (reference.IsAlive())
            reference.Transform.SetParent(objectPool.Container);
    }
}
